#!/bin/sh
# Whole-process figures of the desktop app beside an empty raylib window with the same window flags:
# start to first drawn frame (hyperfine), CPU per idle frame on four screens, peak RSS over many games.
# Usage: bench/scripts/measure.sh [start|package|idle|rss|all]   (Release builds of Wordfield.Desktop and EmptyWindow)
#   start     the plain Release builds (framework-dependent, JIT): game against empty window
#   package   both published as the release package is (self-contained, single file, ReadyToRun, the icon
#             beside the game), into a temporary folder: the start a player sees, against the same empty window
#   idle      CPU a frame over 600 frames past the first WARM (default 300: past the start and the runtime's
#             recompiling of hot code, as a game left open is)
#   rss       peak RSS after 1, 11 and 20 games of the day in a row
# APP=path measures another build of the game (an older one, for a before-and-after).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
app=${APP:-"$repo/src/Wordfield.Desktop/bin/Release/net10.0/Wordfield.Desktop"}
empty="$repo/bench/EmptyWindow/bin/Release/net10.0/EmptyWindow"
what=${1:-all}
work=$(mktemp -d)
trap 'kill $xvfb 2>/dev/null; rm -rf "$work"' EXIT
# a display of its own (the server picks a free number), so two measurements at once never share one
Xvfb -displayfd 3 -screen 0 2560x2048x24 3>"$work/display" >/dev/null 2>&1 & xvfb=$!
i=0; while [ ! -s "$work/display" ] && [ $i -lt 100 ]; do sleep 0.05; i=$((i + 1)); done
export DISPLAY=":$(cat "$work/display")"

fresh() { rm -rf "$work/data"; mkdir -p "$work/data"; printf '%s' "$1" > "$work/data/settings.json"; }
known='{ "firstconfig": 1, "helpfield": "false" }'
# every theme open: the game of the day is always there, a new random field each time
allopen='{ "firstconfig": 1, "helpfield": "false", "themeopen_0": 100 }'

if [ "$what" = start ] || [ "$what" = all ]; then
    fresh "$known"
    hyperfine -N -w 3 -r 20 \
        -n empty "$empty --frames 1" \
        -n empty-msaa "$empty --frames 1 --msaa" \
        -n game "$app --data-dir $work/data --frames 1 --seed 7"
fi

if [ "$what" = package ] || [ "$what" = all ]; then
    # as packaging/build.sh publishes the game; the empty window with the same properties
    dotnet publish "$repo/src/Wordfield.Desktop/Wordfield.Desktop.csproj" -c Release -r linux-x64 -o "$work/pkg-game" -nologo -v quiet >/dev/null
    dotnet publish "$repo/bench/EmptyWindow/EmptyWindow.csproj" -c Release -r linux-x64 --self-contained -p:PublishSingleFile=true \
        -p:PublishReadyToRun=true -p:IncludeNativeLibrariesForSelfExtract=false -p:DebugType=none -o "$work/pkg-empty" -nologo -v quiet >/dev/null
    "$work/pkg-game/Wordfield.Desktop" --render-icon "$work/pkg-game/wordfield.png" >/dev/null
    fresh "$known"
    hyperfine -N -w 3 -r 20 \
        -n empty-package "$work/pkg-empty/EmptyWindow --frames 1" \
        -n game-package "$work/pkg-game/Wordfield.Desktop --data-dir $work/data --frames 1 --seed 7"
fi

# CPU seconds (user + system) of a run; the idle cost of a frame is the difference of a long and a short run,
# both past the first WARM frames (start-up and the runtime's recompiling of hot code: a game left open is past them)
warm=${WARM:-300}
cpu() { /usr/bin/time -f '%U %S %M' -o "$work/t" "$@" >/dev/null 2>&1; awk '{ printf "%.3f %d\n", $1 + $2, $3 }' "$work/t"; }
perframe() {   # name, script head, frames of the head
    name=$1; head=$2; n=$3
    fresh "$known"; printf "${head}wait $warm\n" > "$work/short.txt"
    a=$(cpu "$app" --data-dir "$work/data" --seed 7 --frames $((n + warm)) --script "$work/short.txt")
    fresh "$known"; printf "${head}wait $((warm + 600))\n" > "$work/long.txt"
    b=$(cpu "$app" --data-dir "$work/data" --seed 7 --frames $((n + warm + 600)) --script "$work/long.txt")
    echo "$name $a $b" | awk '{ printf "%-12s %.2f ms CPU a frame (peak RSS %d MiB)\n", $1, ($4 - $2) * 1000 / 600, $5 / 1024 }'
}
if [ "$what" = idle ] || [ "$what" = all ]; then
    a=$(cpu "$empty" --frames $warm); b=$(cpu "$empty" --frames $((warm + 600)))
    echo "$a $b" | awk '{ printf "%-12s %.2f ms CPU a frame (peak RSS %d MiB)\n", "empty", ($3 - $1) * 1000 / 600, $4 / 1024 }'
    a=$(cpu "$empty" --frames $warm --msaa); b=$(cpu "$empty" --frames $((warm + 600)) --msaa)
    echo "$a $b" | awk '{ printf "%-12s %.2f ms CPU a frame (peak RSS %d MiB)\n", "empty-msaa", ($3 - $1) * 1000 / 600, $4 / 1024 }'
    perframe menu "wait 5\n" 5
    perframe themes "wait 3\ntap OpenThemeMenu\nwait 10\n" 15
    perframe game "wait 3\ntap OpenThemeMenu\nwait 16\ntap theme_0\nwait 30\n" 55
    perframe dictionary "wait 3\ntap OpenThemeMenu\nwait 16\ntap theme_0\nwait 30\ntap word_0\nwait 30\n" 87
fi

if [ "$what" = rss ] || [ "$what" = all ]; then
    # games of the day in a row, each on a new random field, left again for the main menu
    for games in 1 11 20; do
        fresh "$allopen"; : > "$work/games.txt"; i=0
        while [ $i -lt $games ]; do
            printf 'wait 3\ntap NewGameDay\nwait 100\ntap back_panel_gamefield\nwait 16\n' >> "$work/games.txt"; i=$((i + 1))
        done
        r=$(cpu "$app" --data-dir "$work/data" --seed 7 --fixed-dt --size "${SIZE:-540x960}" --frames $((games * 125 + 10)) --script "$work/games.txt")
        echo "$games $r" | awk '{ printf "%2d games: peak RSS %d MiB\n", $1, $3 / 1024 }'
    done
    r=$(cpu "$empty" --frames 60); echo "$r" | awk '{ printf "empty window: peak RSS %d MiB\n", $2 / 1024 }'
fi

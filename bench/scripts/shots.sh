#!/bin/sh
# Screenshots of every main screen at the three house sizes, for side-by-side looks before and after a change.
# Usage: bench/scripts/shots.sh OUTDIR
set -eu
here=$(cd "$(dirname "$0")" && pwd)
app="$(cd "$here/../.." && pwd)/src/Wordfield.Desktop/bin/Release/net10.0/Wordfield.Desktop"
out=$1; mkdir -p "$out"
work=$(mktemp -d); trap 'rm -rf "$work"' EXIT
shot() {   # name, size, script
    rm -rf "$work/data"; mkdir -p "$work/data"
    printf '{ "firstconfig": 1, "helpfield": "false" }' > "$work/data/settings.json"
    printf "$3" > "$work/s.txt"
    frames=$(awk '/^wait/ { n += $2; next } /^tap/ { n += 2; next } { n++ } END { print n + 2 }' "$work/s.txt")
    xvfb-run -a -s "-screen 0 2560x2048x24" "$app" --data-dir "$work/data" --seed 7 --fixed-dt --size "$2" \
        --frames "$frames" --script "$work/s.txt" --screenshot "$out/$1-$2.png" >/dev/null 2>&1
}
for size in 540x960 1080x1920 1280x720; do
    shot menu $size "wait 30\n"
    shot themes $size "wait 3\ntap OpenThemeMenu\nwait 30\n"
    shot game $size "wait 3\ntap OpenThemeMenu\nwait 16\ntap theme_0\nwait 40\n"
    shot dictionary $size "wait 3\ntap OpenThemeMenu\nwait 16\ntap theme_0\nwait 30\ntap word_0\nwait 30\n"
done

#!/usr/bin/env bash
# Builds the release packages a player starts without .NET installed:
#   artifacts/wordfield-VERSION-linux-x64.tar.gz   (folder wordfield/)
#   artifacts/wordfield-VERSION-win-x64.zip        (folder Wordfield/)
# Usage: packaging/build.sh VERSION [OUTPUT_DIR]     (OUTPUT_DIR defaults to artifacts/)
# Needs the .NET 10 SDK, tar, zip, and a display for drawing the icon (xvfb-run is used when there is none).
set -euo pipefail

version="${1:-}"
if [[ ! "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+([-+][0-9A-Za-z.-]+)?$ ]]; then
  echo "usage: packaging/build.sh VERSION [OUTPUT_DIR]   (VERSION like 1.2.0 or 1.2.0-beta.1, not \"$version\")" >&2
  exit 2
fi
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(dirname "$here")"
out="$(mkdir -p "${2:-$repo/artifacts}" && cd "${2:-$repo/artifacts}" && pwd)"
for tool in dotnet tar zip; do
  command -v "$tool" >/dev/null 2>&1 || { echo "packaging needs $tool on the PATH" >&2; exit 1; }
done

work="$(mktemp -d "${TMPDIR:-/tmp}/wordfield-package.XXXXXX")"
trap 'rm -rf "$work"' EXIT

# Publish from a copy of the sources, so the checkout's own bin/ and obj/ (and a test run using them) are untouched.
mkdir -p "$work/src"
settings=()
for f in Directory.Build.props Directory.Build.targets Directory.Packages.props .editorconfig global.json NuGet.config nuget.config; do
  [ -e "$repo/$f" ] && settings+=("$f")
done
(cd "$repo" && tar --exclude=bin --exclude=obj -cf - "${settings[@]}" src/Wordfield src/Wordfield.Desktop) | tar -xf - -C "$work/src"
project="$work/src/src/Wordfield.Desktop/Wordfield.Desktop.csproj"

publish() {   # RID OUTPUT [extra msbuild properties...]
  local rid="$1" dest="$2"; shift 2
  echo "== publishing $rid"
  dotnet publish "$project" -c Release -r "$rid" -p:Version="$version" -o "$dest" -nologo -v quiet --disable-build-servers "$@"
}

publish linux-x64 "$work/linux"

# The icon is drawn by the game itself, from its own shapes (a hidden window, so it needs a display).
render=(bash -c '"$0" --render-icon "$1" && "$0" --render-icon "$2"' "$work/linux/Wordfield.Desktop" "$work/wordfield.png" "$work/wordfield.ico")
echo "== drawing the icon"
if [ -n "${DISPLAY:-}" ]; then "${render[@]}"
elif command -v xvfb-run >/dev/null 2>&1; then
  # xvfb-run -a can lose the race for a display number to another server starting at the same moment: try again
  for try in 1 2 3; do
    xvfb-run -a -s "-screen 0 640x480x24" "${render[@]}" && break
    [ "$try" = 3 ] && { echo "drawing the icon failed" >&2; exit 1; }
    sleep 1
  done
else echo "drawing the icon needs a display or xvfb-run (apt-get install xvfb xauth)" >&2; exit 1
fi

publish win-x64 "$work/win" -p:WordfieldIcon="$work/wordfield.ico"

# Linux: the single-file executable, raylib beside it, the resources, a desktop entry and the icon.
stage="$work/stage-linux/wordfield"
mkdir -p "$stage"
cp "$work/linux/Wordfield.Desktop" "$stage/wordfield"
cp "$work/linux/libraylib.so" "$stage/"
cp -r "$work/linux/resources" "$stage/"
cp "$work/wordfield.png" "$stage/"
cp "$here/wordfield.desktop" "$stage/"
sed "s/@VERSION@/$version/g" "$here/README-linux.txt" > "$stage/README.txt"
chmod -R u=rwX,go=rX "$stage"
chmod 755 "$stage/wordfield"
linux_archive="$out/wordfield-$version-linux-x64.tar.gz"
tar -C "$work/stage-linux" --owner=0 --group=0 -czf "$linux_archive" wordfield

# Windows: the GUI executable with the icon inside, raylib.dll, the icon for the window and the resources.
stage="$work/stage-win/Wordfield"
mkdir -p "$stage"
cp "$work/win/Wordfield.Desktop.exe" "$stage/Wordfield.exe"
cp "$work/win/raylib.dll" "$stage/"
cp "$work/wordfield.png" "$stage/"       # the window's icon while the game runs
cp -r "$work/win/resources" "$stage/"
sed "s/@VERSION@/$version/g; s/\$/\r/" "$here/README-windows.txt" > "$stage/README.txt"
win_archive="$out/wordfield-$version-win-x64.zip"
rm -f "$win_archive"
(cd "$work/stage-win" && zip -qr -9 "$win_archive" Wordfield)

ls -l "$linux_archive" "$win_archive"

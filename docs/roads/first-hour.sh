#!/bin/bash
# The first hour of a new player as two sittings of the game in one home (the second after a
# restart), under Xvfb; the screenshots land in docs/screenshots/first-hour-*.png.
# It takes about a minute (the first level is fought out in real time), so it is no desktop test.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
work=$(mktemp -d -t warline-first-hour-XXXXXX)
trap 'rm -rf "$work"' EXIT
dotnet build "$root/src/Warline.Desktop" -c Release -nologo -v quiet
mkdir -p "$work/home"
for n in 1 2; do
    cp "$root/docs/roads/first-hour-$n.script" "$work/"
    WARLINE_HOME="$work/home" xvfb-run -a -s "-screen 0 1920x1080x24" \
        dotnet "$root/src/Warline.Desktop/bin/Release/net10.0/warline.dll" --script "$work/first-hour-$n.script"
done
cp "$work"/first-hour-*.png "$root/docs/screenshots/"

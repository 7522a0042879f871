#!/usr/bin/env bash
# Measures two builds in turn, OLD then NEW, ROUNDS times, so that a machine whose speed drifts
# weighs on both alike: the battle benchmark's quick figures (the new benchmark built against each
# build's rules), the frame benchmark (42 against 42, with heroes, the double formation where the
# build has it), the resident memory over ten battles, and the start to the main menu's first frame.
# usage: bench/side-by-side.sh OLD_TREE NEW_TREE [ROUNDS]   (each built in Release)
set -uo pipefail
old=$(cd "$1" && pwd); new=$(cd "$2" && pwd); rounds=${3:-3}
here=$(cd "$(dirname "$0")" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The new benchmark's source, built once against each tree's rules.
for side in old new; do
  tree=$old; [ "$side" = new ] && tree=$new
  mkdir -p "$work/bench-$side"
  cp "$here"/Warline.Bench/*.cs "$here"/Warline.Bench/Warline.Bench.csproj "$here"/../Directory.Build.props "$work/bench-$side/"
  sed -i "s#../../src/Warline.Core/Warline.Core.csproj#$tree/src/Warline.Core/Warline.Core.csproj#" "$work/bench-$side/Warline.Bench.csproj"
  dotnet build "$work/bench-$side" -c Release -nologo -v quiet -o "$work/bench-$side/out" > /dev/null || exit 1
done

game() { # tree, arguments...: the game under a fresh virtual display, its standard error
  local tree=$1; shift
  (cd "$tree/src/Warline.Desktop/bin/Release/net10.0" && WARLINE_HOME="$home" xvfb-run -a -s "-screen 0 1920x1080x24" ./warline "$@" 2>&1)
}

for round in $(seq "$rounds"); do
  for side in old new; do
    tree=$old; [ "$side" = new ] && tree=$new
    echo "== round $round $side ($tree) load $(cut -d' ' -f1 /proc/loadavg)"
    WARLINE_ASSETS="$tree/assets" dotnet "$work/bench-$side/out/Warline.Bench.dll" quick
    home=$(mktemp -d -p "$work")
    game "$tree" --bench-frames 600 | grep -E "^frames|rss_mb|draw_calls"
    game "$tree" --bench-frames 600 --bench-heroes | grep -E "^frames|rss_mb|^heroes"
    usage=$("$tree/src/Warline.Desktop/bin/Release/net10.0/warline" --help 2>&1)
    if grep -q -- --bench-double <<< "$usage"; then
      game "$tree" --bench-frames 600 --bench-double | grep -E "^frames|rss_mb"
    fi
    if grep -q -- --bench-battles <<< "$usage"; then
      game "$tree" --bench-frames 300 --bench-battles 10 | grep -E "^battle"
    fi
    # A returning player: a first start that goes through the opening comic to the main menu, then
    # starts on the same folders (which open on the main menu).
    printf 'waitscene Comic 20\nclick QuitButton\nwaitscene Main 10\nquit\n' > "$work/first.txt"
    printf 'wait 1\nquit\n' > "$work/quit.txt"
    home=$(mktemp -d -p "$work")
    game "$tree" --script "$work/first.txt" > /dev/null
    for start in 1 2 3; do game "$tree" --script "$work/quit.txt" | grep -oE "first_frame_ms [0-9]+"; done
  done
done

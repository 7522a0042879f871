#!/usr/bin/env bash
# Plays the same battles with two builds of the runner and compares their --json output byte for byte:
# the demo formations on seeds 1-8, single and double, and every seeded level (bosses among them)
# as the enemy against the demo formation on seeds 1-3, single and double.
# usage: bench/determinism/compare.sh OLD_TREE NEW_TREE   (each built in Release)
set -euo pipefail
old="$1/src/Warline.Sim/bin/Release/net10.0/warline-sim.dll"
new="$2/src/Warline.Sim/bin/Release/net10.0/warline-sim.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
python3 "$(dirname "$0")/extract_levels.py" "$work/levels"
runs=0 diffs=0
play() {
  runs=$((runs + 1))
  if ! cmp -s <(dotnet "$old" "$@" --json 2>/dev/null) <(dotnet "$new" "$@" --json 2>/dev/null); then
    diffs=$((diffs + 1)); echo "DIFFERENT: $*"
  fi
}
for seed in 1 2 3 4 5 6 7 8; do play --seed "$seed"; play --seed "$seed" --double; done
while IFS=$'\t' read -r file double name; do
  for seed in 1 2 3; do
    if [ "$double" = 1 ]; then play --enemy "$work/levels/$file" --seed "$seed" --double
    else play --enemy "$work/levels/$file" --seed "$seed"; fi
  done
done < "$work/levels/levels.tsv"
echo "$runs battles, $diffs different"
[ "$diffs" = 0 ]

#!/usr/bin/env bash
# Resident memory per screen in the window, the median of several runs:
#
#   bench/memory.sh [RUNS] [GAME...]     RUNS 5 by default; GAME the command that starts the game
#                                        (default: the Release build under dotnet)
#
# Needs a display; without one it runs under Xvfb, whose GL is the software renderer.
set -euo pipefail
default_runs=5
source "$(dirname "$0")/game-command.sh"
display=()
[ -z "${DISPLAY:-}" ] && display=(xvfb-run -a -s "-screen 0 720x1280x24")
labels=(start map "kitchen, 10 s" "kitchen, 40 s" "kitchen, 85 s" result)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
for i in $(seq "$runs"); do
  data="$out/data-$i"
  mkdir -p "$data"
  "${display[@]}" "${game[@]}" --data-dir "$data" --seed 7 --script "$root/bench/scripts/memory-per-screen.txt" \
    | sed -n 's/^ProcessMemory.ResidentMegabytes = //p' > "$out/run-$i.txt"
done
for n in "${!labels[@]}"; do
  values=$(for i in $(seq "$runs"); do sed -n "$((n + 1))p" "$out/run-$i.txt"; done | sort -n)
  count=$(echo "$values" | grep -c . || true)
  median=$(echo "$values" | median)
  printf '%-16s median %7s MiB  (%s runs: %s)\n' "${labels[$n]}" "$median" "$count" "$(echo $values)"
done

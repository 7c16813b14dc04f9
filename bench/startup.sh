#!/usr/bin/env bash
# Start-up in the window, the median of several runs, from the log's "<scene> drawn: T s after the
# process started" lines:
#
#   bench/startup.sh [RUNS] [GAME...]    RUNS 5 by default; GAME the command that starts the game
#                                        (default: the Release build under dotnet)
#
# "first frame" is the start screen's first frame counted from the process start; "Start → map" is
# from the loading screen's first frame (the frame after the Start tap) to the map's, the loading
# screen's half-second wait included. Needs a display; without one it runs under Xvfb.
set -euo pipefail
default_runs=5
source "$(dirname "$0")/game-command.sh"
display=()
[ -z "${DISPLAY:-}" ] && display=(xvfb-run -a -s "-screen 0 720x1280x24")
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
drawn() { sed -n "s/.*$1 drawn: \([0-9.]*\) s.*/\1/p" "$2" | head -n 1; }
for i in $(seq "$runs"); do
  mkdir -p "$out/a$i" "$out/b$i"
  "${display[@]}" "${game[@]}" --data-dir "$out/a$i" --verbose --screenshot "$out/a$i/shot.png" --after 1 > "$out/a$i.log" 2>&1
  drawn MenuScene "$out/a$i.log" >> "$out/first.txt"
  "${display[@]}" "${game[@]}" --data-dir "$out/b$i" --verbose --scene LoadingScene --screenshot "$out/b$i/shot.png" --after 1.5 > "$out/b$i.log" 2>&1
  awk -v a="$(drawn LoadingScene "$out/b$i.log")" -v b="$(drawn LevelScene "$out/b$i.log")" 'BEGIN {printf "%.3f\n", b - a}' >> "$out/map.txt"
done
echo "start → first frame  median $(median < "$out/first.txt") s  ($runs runs: $(sort -n "$out/first.txt" | tr '\n' ' '))"
echo "Start → map          median $(median < "$out/map.txt") s  ($runs runs: $(sort -n "$out/map.txt" | tr '\n' ' '))"

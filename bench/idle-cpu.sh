#!/usr/bin/env bash
# The game's CPU use in the window (the start screen unless GAME says otherwise), focused and
# unfocused, the median of several runs:
#
#   bench/idle-cpu.sh [RUNS] [GAME...]   RUNS 3 by default; GAME the command that starts the game
#                                        (default: the Release build under dotnet)
#
# Runs on its own Xvfb display (software GL), lets the game settle for 6 s, then reads the process's
# user + system time over 10 s: 100 % is one core. The focus is set with xdotool: on the game's
# window ("focused"), or on a small xmessage window opened beside it ("unfocused"). Linux only (/proc).
set -euo pipefail
default_runs=3
source "$(dirname "$0")/game-command.sh"
out=$(mktemp -d)
display=":$((90 + RANDOM % 400))"
Xvfb "$display" -screen 0 720x1280x24 -nolisten tcp > /dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$out"' EXIT
sleep 1
ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
hz=$(getconf CLK_TCK)
for mode in unfocused focused; do
  for i in $(seq "$runs"); do
    mkdir -p "$out/$mode$i"
    DISPLAY=$display "${game[@]}" --data-dir "$out/$mode$i" > "$out/$mode$i.log" 2>&1 &
    pid=$!
    sleep 6
    other=""
    if [ "$mode" = focused ]; then
      DISPLAY=$display timeout 5 xdotool search --sync --name "Ramen Stall" windowfocus 2> /dev/null || true
    else
      DISPLAY=$display xmessage -geometry +0+0 "elsewhere" > /dev/null 2>&1 &
      other=$!
      sleep 1
      DISPLAY=$display timeout 5 xdotool search --sync --class xmessage windowfocus 2> /dev/null || true
    fi
    sleep 1
    if [ ! -e "/proc/$pid/stat" ]; then
      echo "the game ended before it was measured:" >&2
      tail -n 5 "$out/$mode$i.log" >&2
      exit 1
    fi
    a=$(ticks "$pid"); sleep 10; b=$(ticks "$pid")
    kill "$pid"; wait "$pid" 2> /dev/null || true
    [ -n "$other" ] && { kill "$other"; wait "$other" 2> /dev/null || true; }
    awk -v a="$a" -v b="$b" -v hz="$hz" 'BEGIN {printf "%.1f\n", (b - a) * 100 / hz / 10}' >> "$out/$mode.txt"
  done
  echo "$mode  median $(median < "$out/$mode.txt") % of a core  ($runs runs: $(sort -n "$out/$mode.txt" | tr '\n' ' '))"
done

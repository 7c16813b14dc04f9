#!/usr/bin/env bash
# Makes the README's pictures of the real game into docs/screenshots/: each picture comes from a
# script in tests/scripts/shots/ played by real taps in the game's window on a virtual screen.
#
#   tools/screenshots.sh
#
# Needs xvfb-run (see README, "Without a screen"); optipng, when installed, makes the files smaller
# without changing a pixel. Every run starts from a new, empty data folder and seed 7, so the
# pictures never depend on anyone's save and come out the same each time.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
shots="$root/tests/scripts/shots"
out="$root/docs/screenshots"
command -v xvfb-run >/dev/null || { echo "xvfb-run is needed (apt-get install xvfb xauth)" >&2; exit 2; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

dotnet build "$root/src/RamenStall" -nologo -v quiet

# play LANG RUN SCRIPT...: one new game in LANG playing the scripts one after the other; its
# pictures land in $work/RUN.
play() {
  local lang=$1 dir="$work/$2"
  shift 2
  mkdir -p "$dir/data"
  cat "$@" > "$dir/script.txt"
  echo "playing $(basename "$dir") in $lang"
  (cd "$dir" && xvfb-run -a -s "-screen 0 720x1280x24" \
    dotnet run --no-build --project "$root/src/RamenStall" -- \
      --data-dir "$dir/data" --seed 7 --language "$lang" --script script.txt)
}

# keep RUN PICTURE NAME: stores one picture of a run as docs/screenshots/NAME.png.
keep() {
  cp "$work/$1/$2" "$out/$3.png"
  if command -v optipng >/dev/null; then optipng -quiet -o2 -strip all "$out/$3.png"; fi
}

play en kitchen "$shots/readme-returning.txt" "$shots/readme-kitchen.txt"
keep kitchen start.png start
keep kitchen kitchen.png kitchen

play en tutorial "$shots/readme-tutorial.txt"
keep tutorial tutorial.png tutorial

# Level 3 as its test plays it, won with three stars, then the result and the map.
for lang in en zh ar; do
  play "$lang" "level-$lang" "$shots/readme-returning.txt" "$root/tests/scripts/level3.txt" "$shots/readme-result.txt"
done
keep level-en result.png result
keep level-en map.png map
keep level-zh level.png level-zh
keep level-ar result.png result-ar

echo "pictures in $out"

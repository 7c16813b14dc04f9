#!/usr/bin/env bash
# Fits the score targets to the autoplayer and writes the balance report.
#
#   tools/balance.sh            play every level with a typical player's upgrades, casual and
#                               expert, on seeds 1 to 3; fit Data/LevelScore to those scores
#                               (ContentForge --scores); then write docs/balance/ from seed 1
#   tools/balance.sh --report   only the last step, for the content as it is
#
# Scores depend on the targets a little (stars pay cash and buy ingredient upgrades), so the fit is
# run twice: the second pass plays against the targets of the first.
#
# The autoplayer plays the build a player downloads (precompiled, as tools/publish.sh makes it), so
# every level, the first of each process too, runs at full speed.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
case "$(uname -s)-$(uname -m)" in
  Darwin-*) rid=osx-arm64 ;;
  *) rid=linux-x64 ;;
esac
game="$work/game/RamenStall"
build() {
  rm -rf "$work/game"
  dotnet publish "$root/src/RamenStall" -p:PublishProfile="$rid" -p:PublishDir="$work/game/" -nologo -v quiet > /dev/null
}

# The download turns profile-guided recompiling off to keep a played level lean; a career of 180
# levels in one process is a fifth to a third quicker with it, so the autoplayer turns it back on.
bot() { DOTNET_TieredPGO=1 "$game" --headless --bot --upgrades "$2" --skill "$1" --seed "$3" --report "$4" > "$4.log" || true; }

if [ "${1:-}" != "--report" ]; then
  for pass in 1 2; do
    build
    for seed in 1 2 3; do
      for skill in casual expert; do
        bot "$skill" typical "$seed" "$work/$skill-$seed" &
      done
    done
    wait
    dotnet run --project "$root/tools/ContentForge" -- --scores "$work"/*/report.csv
  done
fi

build
rm -rf "$root/docs/balance"
mkdir -p "$root/docs/balance"
for run in "casual typical" "expert typical" "casual none" "expert none"; do
  set -- $run
  "$game" --headless --bot --skill "$1" --upgrades "$2" --seed 1 --report "$root/docs/balance" | tail -n 3 || true
done

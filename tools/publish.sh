#!/usr/bin/env bash
# Builds the game a player downloads: self-contained (the .NET runtime inside, no SDK needed), the
# assets beside the executable, one folder and one archive per system.
#
#   tools/publish.sh                      linux-x64, win-x64 and osx-arm64 into dist/
#   tools/publish.sh linux-x64            one system
#   tools/publish.sh --check linux-x64    publish into a temporary folder and play it there with
#                                         no dotnet on PATH (CI)
#
# The profiles are src/RamenStall/Properties/PublishProfiles/<system>.pubxml; the version comes
# from Directory.Build.props.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
check=0
if [ "${1:-}" = "--check" ]; then check=1; shift; fi
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-arm64)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props" | head -n 1)

for rid in "${rids[@]}"; do
  profile="$root/src/RamenStall/Properties/PublishProfiles/$rid.pubxml"
  [ -f "$profile" ] || { echo "no publish profile for $rid" >&2; exit 2; }
  if [ $check = 1 ]; then
    out=$(mktemp -d)/RamenStall
  else
    out="$root/dist/RamenStall-$version-$rid"
    rm -rf "$out"
  fi
  echo "publishing $rid → $out"
  dotnet publish "$root/src/RamenStall" -p:PublishProfile="$rid" -p:PublishDir="$out/" -nologo -v quiet
  # Debug symbols (ours and the native libraries') are for developers, not players.
  find "$out" -name '*.pdb' -delete
  case "$rid" in
    linux-*)
      cp "$root/tools/dist/ramen-stall.desktop" "$root/tools/dist/install-desktop-entry.sh" "$out/"
      chmod +x "$out/RamenStall" "$out/install-desktop-entry.sh" ;;
    osx-*) chmod +x "$out/RamenStall" ;;
  esac

  if [ $check = 1 ]; then
    # Play the build from its own folder as a player's machine would: no SDK, no dotnet on PATH.
    data=$(mktemp -d)
    (cd "$out" && env -i HOME="$data" PATH=/nonexistent ./RamenStall --data-dir "$data" --headless --frames 60)
    (cd "$out" && env -i HOME="$data" PATH=/nonexistent ./RamenStall --data-dir "$data" --check-content)
    # The runtime inside is trimmed: what a level, a script and the autoplayer's workers reach must
    # still be there.
    played=$(mktemp -d)
    (cd "$out" && env -i HOME="$played" PATH=/nonexistent ./RamenStall --data-dir "$played" --headless --seed 7 --script "$root/tests/scripts/level2.txt" > /dev/null)
    (cd "$out" && env -i HOME="$played" PATH=/nonexistent ./RamenStall --headless --bot --levels 1-4 --upgrades none --jobs 2 | tail -n 1)
    rm -rf "$played"
    head -n 1 "$data/game.log"
    rm -rf "$(dirname "$out")" "$data"
    continue
  fi
  (cd "$root/dist" && case "$rid" in
    win-*) rm -f "RamenStall-$version-$rid.zip"; python3 -m zipfile -c "RamenStall-$version-$rid.zip" "RamenStall-$version-$rid" ;;
    *) tar -czf "RamenStall-$version-$rid.tar.gz" "RamenStall-$version-$rid" ;;
  esac)
  echo "built dist/RamenStall-$version-$rid"
done

#!/bin/sh
# Rebuilds the Noto Sans SC subset in assets/fonts from Debian's fonts-noto-cjk collection.
# Rerun whenever a text under assets/ (or a word picture in tools/ArtForge) gains a new
# Chinese character:   sh tools/fonts/subset-cjk.sh
# Needs Debian's python3-fonttools (run through /usr/bin/python3, not any other interpreter).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
out="$root/assets/fonts"
py=/usr/bin/python3
src_dir=/usr/share/fonts/opentype/noto
# The collection's face 2 is Noto Sans CJK SC.
face=2
# Fixed timestamp so a rebuild from the same texts gives byte-identical files.
export SOURCE_DATE_EPOCH=1766448000

chars=$(mktemp)
trap 'rm -f "$chars"' EXIT

"$py" - "$root" "$here/common-chinese.txt" > "$chars" <<'PY'
import pathlib, sys
root = pathlib.Path(sys.argv[1])
common = pathlib.Path(sys.argv[2])

def is_cjk(c):
    o = ord(c)
    return (0x3000 <= o <= 0x303F or 0x3400 <= o <= 0x4DBF or 0x4E00 <= o <= 0x9FFF
            or 0xF900 <= o <= 0xFAFF or 0xFF00 <= o <= 0xFFEF or 0x2000 <= o <= 0x206F)

found = set()
files = [p for ext in ("*.txt", "*.json") for p in (root / "assets").rglob(ext)]
files += list((root / "tools" / "ArtForge").rglob("*.cs"))
for p in sorted(files):
    try:
        text = p.read_text(encoding="utf-8-sig")
    except (UnicodeDecodeError, OSError):
        continue
    found.update(c for c in text if is_cjk(c))
for line in common.read_text(encoding="utf-8").splitlines():
    if not line.startswith("#"):
        found.update(c for c in line if is_cjk(c))
# ASCII and Latin-1 punctuation so mixed lines ("第 12 关", "x3") render from one font.
found.update(chr(o) for o in range(0x20, 0x7F))
found.update("·—‘’“”…、。，！？：；（）《》【】「」～")
sys.stdout.write("".join(sorted(found)))
PY

for weight in Regular Bold; do
  "$py" -m fontTools.subset "$src_dir/NotoSansCJK-$weight.ttc" \
    --font-number=$face \
    --text-file="$chars" \
    --layout-features='*' \
    --name-IDs='*' --name-languages='*' \
    --notdef-outline \
    --output-file="$out/NotoSansSC-$weight.otf"
done
echo "subset: $(wc -m < "$chars") characters -> $out/NotoSansSC-{Regular,Bold}.otf"

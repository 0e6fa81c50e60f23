#!/usr/bin/env bash
# Regenerates the game's text font from the game's text tables.
#
#   1. collects every character of the text tables (src/Hearthside.Game/localization/*.json, the
#      English and the Chinese one) plus printable ASCII and common punctuation (digits and names
#      the game fills into its texts), and writes them to
#      src/Hearthside.Desktop/assets/fonts/glyphs.txt (nothing kept by hand: the tables decide),
#   2. cuts Noto Sans CJK SC (Debian package fonts-noto-cjk) down to exactly those
#      characters with pyftsubset (Debian package fonttools), writing Hearthside-Text.otf,
#   3. checks that every character of the table has a glyph, prints the counts and size.
#
# The same glyphs.txt is the codepoint list the game loads at run time.
# Run from anywhere: bash tools/make-font-subset.sh
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
FONT_DIR="$ROOT/src/Hearthside.Desktop/assets/fonts"
GLYPHS="$FONT_DIR/glyphs.txt"
OUT="$FONT_DIR/Hearthside-Text.otf"
SOURCE_FONT="/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
SOURCE_FACE=2   # face 2 of the collection is Noto Sans CJK SC (Simplified Chinese)

as_root() {
    if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi
}

missing_pkgs=()
command -v pyftsubset >/dev/null 2>&1 || missing_pkgs+=(fonttools)
[ -f "$SOURCE_FONT" ] || missing_pkgs+=(fonts-noto-cjk)
if [ "${#missing_pkgs[@]}" -gt 0 ]; then
    echo "installing: ${missing_pkgs[*]}"
    as_root env DEBIAN_FRONTEND=noninteractive apt-get update -q
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -q --no-install-recommends "${missing_pkgs[@]}"
fi

# A Python that can import fontTools: the one pyftsubset runs on (Debian's), else python3.
PY="$(head -n1 "$(command -v pyftsubset)" | sed -n 's/^#! *\([^ ]*\).*/\1/p')"
if [ -z "$PY" ] || ! "$PY" -c 'import fontTools' 2>/dev/null; then
    PY=python3
fi

mkdir -p "$FONT_DIR"
touch "$GLYPHS"

# Collect. Every character of glyphs.txt except line breaks is one entry.
"$PY" - "$ROOT/src/Hearthside.Game/localization" "$GLYPHS" <<'PYEOF'
import glob, json, os, sys, unicodedata

tables_dir, glyphs_path = sys.argv[1], sys.argv[2]
base = "".join(chr(c) for c in range(32, 127))
base += "…–—“”‘’·×÷°©€"
base += "。，！？：；、（）《》「」"

def wanted(ch):
    if ch in "\r\n\t\ufeff":
        return False
    cat = unicodedata.category(ch)
    return not cat.startswith("C")      # no control, format, surrogate or unassigned

tables = sorted(glob.glob(os.path.join(tables_dir, "*.json")))
if not tables:
    sys.exit(f"no text tables in {tables_dir}")
found = set()
for path in tables:
    with open(path, encoding="utf-8") as f:
        table = json.load(f)
    for text in table.values():
        found.update(ch for ch in text if wanted(ch))

before = set()
if os.path.exists(glyphs_path):
    with open(glyphs_path, encoding="utf-8") as f:
        before = set(ch for ch in f.read() if wanted(ch))

chars = sorted(found | set(base), key=ord)
per_line = 64
lines = ["".join(chars[i:i + per_line]) for i in range(0, len(chars), per_line)]
with open(glyphs_path, "w", encoding="utf-8", newline="\n") as f:
    f.write("\n".join(lines) + "\n")
print(f"glyphs.txt: {len(chars)} characters from {len(tables)} tables "
      f"({len(set(chars) - before)} new, {len(before - set(chars))} dropped)")
PYEOF

pyftsubset "$SOURCE_FONT" \
    --font-number="$SOURCE_FACE" \
    --text-file="$GLYPHS" \
    --output-file="$OUT.tmp" \
    --layout-features='' \
    --name-IDs='*' --name-languages='*' \
    --notdef-outline \
    --no-hinting \
    --desubroutinize
mv "$OUT.tmp" "$OUT"

# Check: a plain font (not a collection) with a glyph for every character in the table.
"$PY" - "$OUT" "$GLYPHS" <<'PYEOF'
import os, sys
from fontTools.ttLib import TTFont

out, glyphs_path = sys.argv[1], sys.argv[2]
with open(out, "rb") as f:
    tag = f.read(4)
if tag == b"ttcf":
    sys.exit(f"{out} is a font collection; raylib cannot load it")
font = TTFont(out)
cmap = font.getBestCmap()
with open(glyphs_path, encoding="utf-8") as f:
    chars = sorted(set(f.read()) - set("\r\n"), key=ord)
missing = [ch for ch in chars if ord(ch) not in cmap]
kind = "OpenType/CFF" if tag == b"OTTO" else "TrueType"
print(f"{os.path.basename(out)}: {kind}, {font['maxp'].numGlyphs} glyphs, "
      f"{len(chars)} characters, {os.path.getsize(out)} bytes")
if missing:
    print("WARNING: no glyph in the font for: " +
          " ".join(f"U+{ord(ch):04X}({ch})" for ch in missing), file=sys.stderr)
    sys.exit(1)
PYEOF

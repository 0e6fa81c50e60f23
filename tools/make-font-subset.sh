#!/usr/bin/env bash
# Regenerates the game's text font from the glyph table.
#
#   1. scans src/ for every non-ASCII character in the C# sources and data files,
#   2. merges them (plus printable ASCII and common punctuation) into
#      src/Hearthside.Desktop/assets/fonts/glyphs.txt, keeping what is already there,
#   3. cuts Noto Sans CJK SC (Debian package fonts-noto-cjk) down to exactly those
#      characters with pyftsubset (Debian package fonttools), writing Hearthside-Text.otf,
#   4. checks that every character of the table has a glyph, prints the counts and size.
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

# Scan and merge. Every character of glyphs.txt except line breaks is one entry.
"$PY" - "$ROOT/src" "$GLYPHS" <<'PYEOF'
import os, sys, unicodedata

src_dir, glyphs_path = sys.argv[1], sys.argv[2]
scan_ext = (".cs", ".json")
base = "".join(chr(c) for c in range(32, 127))
base += "…–—“”‘’·×÷°©€"
base += "。，！？：；、（）《》「」"

def wanted(ch):
    if ch in "\r\n\t\ufeff":
        return False
    cat = unicodedata.category(ch)
    return not cat.startswith("C")      # no control, format, surrogate or unassigned

with open(glyphs_path, encoding="utf-8") as f:
    kept = set(ch for ch in f.read() if wanted(ch))
before = len(kept)

found = set()
for dirpath, dirnames, filenames in os.walk(src_dir):
    dirnames[:] = [d for d in dirnames if d not in ("bin", "obj")]
    for name in filenames:
        if not name.endswith(scan_ext):
            continue
        with open(os.path.join(dirpath, name), encoding="utf-8", errors="replace") as f:
            found.update(ch for ch in f.read() if ord(ch) > 126 and wanted(ch) and ch != "\ufffd")

chars = sorted(kept | found | set(base), key=ord)
per_line = 64
lines = ["".join(chars[i:i + per_line]) for i in range(0, len(chars), per_line)]
with open(glyphs_path, "w", encoding="utf-8", newline="\n") as f:
    f.write("\n".join(lines) + "\n")
print(f"glyphs.txt: {len(chars)} characters ({len(chars) - before} new, {len(found)} non-ASCII found in src/)")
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

#!/usr/bin/env bash
# Rebuilds game/Content/Fonts/NotoSansCJK.otf: Noto Sans CJK SC cut down to printable
# ASCII plus every character of the language sheet. Run it after adding texts to the sheet.
# Needs fonts-noto-cjk and fonttools (Debian: apt-get install fonts-noto-cjk fonttools).
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"
source_font="${NOTO_CJK:-/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc}"
sheet="$root/game/Content/Sheets/Languages.csv"
out="$root/game/Content/Fonts/NotoSansCJK.otf"
face=2   # the Simplified Chinese face of the collection; its kana serve the Japanese texts

text="$(mktemp)"
trap 'rm -f "$text"' EXIT
# Every character of the sheet, plus the full-width punctuation the texts may grow into.
/usr/bin/python3 - "$sheet" "$text" <<'PY'
import sys
chars = set(open(sys.argv[1], encoding="utf-8").read())
chars |= set("，。！？：；、…（）「」『』〜ー・　")
chars -= set("\r\n")
open(sys.argv[2], "w", encoding="utf-8").write("".join(sorted(chars)))
PY

pyftsubset "$source_font" \
  --font-number="$face" \
  --text-file="$text" \
  --unicodes="U+0020-007E" \
  --layout-features='*' \
  --name-IDs='*' \
  --name-languages='*' \
  --output-file="$out"
echo "wrote $out ($(stat -c %s "$out") bytes)"

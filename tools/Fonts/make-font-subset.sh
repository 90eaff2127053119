#!/usr/bin/env bash
# Rebuilds game/Content/Fonts/NotoSansCJK.otf: Noto Sans CJK SC cut down to printable
# ASCII plus every character of the language sheet and of the debug options' labels (the
# property names in game/Debug). Run it after adding texts to the sheet or options.
# Needs fonts-noto-cjk and fonttools (Debian: apt-get install fonts-noto-cjk fonttools).
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"
source_font="${NOTO_CJK:-/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc}"
sheet="$root/game/Content/Sheets/Languages.csv"
debug_sources=("$root"/game/Debug/*.cs)
out="$root/game/Content/Fonts/NotoSansCJK.otf"
face=2   # the Simplified Chinese face of the collection; its kana serve the Japanese texts

text="$(mktemp)"
trap 'rm -f "$text"' EXIT
# Every character of the sheet, the labels' characters (the only non-ASCII text of the debug
# sources), plus the full-width punctuation the texts may grow into.
/usr/bin/python3 - "$text" "$sheet" "${debug_sources[@]}" <<'PY'
import sys
chars = set(open(sys.argv[2], encoding="utf-8").read())
for source in sys.argv[3:]:
    chars |= {c for c in open(source, encoding="utf-8").read() if ord(c) > 0x7E}
chars |= set("，。！？：；、…（）「」『』〜ー・　")
chars -= set("\r\n")
open(sys.argv[1], "w", encoding="utf-8").write("".join(sorted(chars)))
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

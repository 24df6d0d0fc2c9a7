#!/usr/bin/env bash
# Vendors the letters the language pictures write into art/fonts/: for each language column of
# data/LanguageDB.json but English (which the bundled DejaVu writes), the characters of the texts
# that the "localized" section of art/ArtMap.json names, cut from Debian's Noto Sans CJK Bold
# (fonts-noto-cjk, SIL Open Font License 1.1) with fonttools' pyftsubset (python3-fonttools), in
# the face of that language's region, with the licence beside them. Run it after such a text
# changes; the art step refuses a picture whose letters its font lacks.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$root/art/fonts"
collection=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
copyright=/usr/share/doc/fonts-noto-cjk/copyright

# Debian's own Python, where python3-fonttools installs (another python3 may come first on PATH).
python=/usr/bin/python3
if [ ! -f "$collection" ] || ! "$python" -c 'import fontTools.subset' 2>/dev/null; then
  echo "Needs Debian's fonts-noto-cjk and python3-fonttools (apt-get install fonts-noto-cjk python3-fonttools)." >&2
  exit 1
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# The face of the collection for each language's region, and the letters its pictures write.
"$python" - "$root/art/ArtMap.json" "$root/data/LanguageDB.json" "$work" <<'PY'
import json, sys
map_file, texts_file, work = sys.argv[1:]
keys = {entry["text"] for entry in json.load(open(map_file, encoding="utf-8")).get("localized", {}).values()}
rows = {row["key"]: row for row in json.load(open(texts_file, encoding="utf-8"))}
missing = sorted(keys - rows.keys())
if missing:
    sys.exit("art/ArtMap.json names texts the table lacks: " + ", ".join(missing))
# The printable ASCII too, so a digit or a Latin name in a translation still draws.
ascii = "".join(chr(c) for c in range(0x20, 0x7F))
for column in ("kor", "chs", "cht", "jpn"):
    letters = set(ascii)
    for key in keys:
        letters |= set(rows[key][column] or rows[key]["eng"])
    with open(f"{work}/{column}.txt", "w", encoding="utf-8") as f:
        f.write("".join(sorted(letters)))
PY

for pair in kor:1 chs:2 cht:3 jpn:0; do
  column=${pair%%:*}
  face=${pair##*:}
  "$python" -m fontTools.subset "$collection" --font-number="$face" --text-file="$work/$column.txt" \
    --layout-features='*' --name-IDs='*' --name-languages='*' --no-hinting \
    --output-file="$out/NotoSansCJK-Bold-$column.otf"
done

# The licence as Debian ships it: the OFL text of the copyright file.
{
  echo "Noto Sans CJK (Bold), cut down to the letters the language pictures write by scripts/vendor-picture-fonts.sh"
  echo "from Debian's fonts-noto-cjk $(dpkg-query -W -f='${Version}' fonts-noto-cjk 2>/dev/null || echo '')."
  "$python" -c 'import sys; from fontTools.ttLib import TTCollection; print(TTCollection(sys.argv[1]).fonts[0]["name"].getDebugName(0))' "$collection"
  echo
  # The stand-alone "License: SIL-1.1" paragraph (the second such line), up to the blank line that ends it.
  awk '$0 == "License: SIL-1.1" {n++; inside = (n == 2); next} inside && $0 == "" {inside = 0} inside {sub(/^ /, ""); if ($0 == ".") $0 = ""; print}' "$copyright"
} >"$out/LICENSE-NotoSansCJK.txt"
ls -la "$out"

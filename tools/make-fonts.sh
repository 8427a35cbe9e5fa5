#!/bin/sh
# Regenerates the font subsets under src/Zorvik.Game/Assets/Fonts from the system's Noto fonts.
# Run it after changing a text table or Assets/Fonts/code-strings.txt, then commit the results.
set -eu
root=$(cd "$(dirname "$0")/.." && pwd)
for needed in /usr/share/fonts/truetype/noto/NotoSans-Regular.ttf /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc; do
    if [ ! -f "$needed" ]; then
        echo "missing $needed: apt-get install fonts-noto-core fonts-noto-cjk python3-fonttools" >&2
        exit 2
    fi
done
exec /usr/bin/python3 "$root/tools/make_fonts.py" "$root/src/Zorvik.Game/Assets"

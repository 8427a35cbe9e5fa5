#!/bin/sh
# Regenerates the font subsets under src/Zorvik.Game/Assets/Fonts from the system's Noto fonts
# (Debian: fonts-noto-core, fonts-noto-cjk, python3-fonttools). Run it after changing a text table.
set -eu
root=$(cd "$(dirname "$0")/.." && pwd)
exec /usr/bin/python3 "$root/tools/make_fonts.py" "$root/src/Zorvik.Game/Assets"

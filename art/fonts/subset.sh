#!/usr/bin/env bash
# Rebuilds assets/Fonts from the upstream fonts. Needs npm and Debian's libharfbuzz-bin and fonts-noto-cjk.
# A text that needs a rarer Han character gets it by being in assets/Languages when this runs.
set -euo pipefail
shopt -s nullglob

assets=$(cd "$(dirname "$0")/../../assets" && pwd)
cjk=${NOTO_CJK:-/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc}
work=$(mktemp -d)
trap 'rm -r "$work"' EXIT
cd "$work"

# unpack PACKAGE FOLDER
unpack() {
  mkdir "$2"
  tar -xf "$(npm pack --silent "$1")" -C "$2" --strip-components 1
}

# rows ENCODING FIRST LAST: the characters of a two-byte national encoding with lead bytes in that range.
# Those encodings put their everyday characters first, which is what makes a small subset possible.
rows() {
  local lead trail pair from=0xA1
  [[ $1 == BIG5 ]] && from=0x40
  for ((lead = $2; lead <= $3; lead++)); do
    for ((trail = from; trail <= 0xFE; trail++)); do
      printf -v pair '\\x%x\\x%x' "$lead" "$trail"
      printf '%b\n' "$pair"
    done
  done | { iconv -c -f "$1" -t UTF-8 || true; } | tr -d '\n'
}

# subset SOURCE OUTPUT [OPTION...]
subset() {
  hb-subset "$1" --output-file "$assets/Fonts/$2" --no-hinting --name-IDs '*' "${@:3}"
}

# east_asian FACE OUTPUT LANGUAGE CODE_POINTS, with further characters on standard input
east_asian() {
  cat - "$assets/Languages/$3".jso[n] | tr -d '\n' > characters.txt
  subset "$cjk" "$2" --face-index "$1" --layout-features kern --text-file characters.txt \
    --unicodes+="2010-2027,203B,2190-2193,2605,2606,2661,2665,266A,3000-303F,FF01-FF65,FFE0-FFE6,$4"
}

unpack @expo-google-fonts/nunito@0.4.2 nunito
unpack @expo-google-fonts/baloo-2@0.4.2 baloo
subset nunito/900Black/Nunito_900Black.ttf Latin.ttf --unicodes '*'
subset baloo/800ExtraBold/Baloo2_800ExtraBold.ttf Devanagari.ttf --layout-features '*' \
  --unicodes 20,900-97F,200C,200D,20B9,25CC,A8E0-A8FF
cp nunito/LICENSE_FONT "$assets/Fonts/Nunito-OFL.txt"
cp baloo/LICENSE_FONT "$assets/Fonts/Baloo2-OFL.txt"

japanese=$(rows EUC-JP 0xB0 0xCF)
simplified=$(rows GB2312 0xB0 0xF7)
traditional=$(rows BIG5 0xA4 0xC6)
east_asian 0 Japanese.otf jp 3041-30FF,FF66-FF9F <<< "$japanese"
east_asian 1 Korean.otf kr 3131-318E,AC00-D7A3 < /dev/null
east_asian 2 SimplifiedChinese.otf zh 30FB <<< "$simplified"
east_asian 3 TraditionalChinese.otf tw 3105-312F <<< "$traditional"

# Every other Han character, so that a player's name in any of these languages draws, if in the Simplified shapes.
subset "$cjk" RareHan.otf --face-index 2 --layout-features kern --unicodes 3400-4DBF,4E00-9FFF,F900-FAFF,20000-2FA1F \
  --text-="$japanese$simplified$traditional"

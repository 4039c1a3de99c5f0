#!/usr/bin/env bash
# Speaks the announcer lines with espeak-ng and writes them as small 16-bit mono WAV files that the game
# loads at start (the game runs without them). Run it again after changing a line; the output is
# reproducible (no dither), so unchanged lines give unchanged files. The names are the game's list in
# src/Blackline.Content/Sounds/AnnouncerLines.cs; a test holds the two and the committed files together.
#
# Needs: apt-get install -y espeak-ng sox
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$root/src/Blackline.Content/assets/sounds/announcer"

for tool in espeak-ng sox; do
  if ! command -v "$tool" >/dev/null 2>&1; then
    echo "make-announcer: $tool is missing (apt-get install -y espeak-ng sox)" >&2
    exit 1
  fi
done

# name | voice | words per minute | pitch (0-99) | words
lines=(
  "vo_headshot|en-us+announcer|150|30|Headshot!"
  "vo_headshot_2|en-gb+m3|140|25|Boom. Headshot!"
  "vo_double_kill|en-us+announcer|150|35|Double kill!"
  "vo_triple_kill|en-us+announcer|150|38|Triple kill!"
  "vo_multi_kill|en-us+announcer|145|42|Multi kill!"
  "vo_enemy_down|en-us+m3|160|30|Enemy down!"
  "vo_enemy_down_2|en-gb+m7|160|28|Target down!"
  "vo_enemy_down_3|en-us+m1|170|35|Got him!"
  "vo_mission_complete|en-us+announcer|135|30|Mission complete."
  "vo_mission_complete_2|en-gb+m3|140|28|Mission accomplished."
  "vo_victory|en-us+announcer|120|32|Victory!"
  "vo_mission_failed|en-us+announcer|125|22|Mission failed."
  "vo_mission_failed_2|en-gb+m7|130|20|We have failed. Fall back."
  "vo_reloading|en-us+m3|175|35|Reloading!"
  "vo_reloading_2|en-gb+m1|170|32|Cover me, reloading!"
  "vo_fire_in_the_hole|en-us+m3|165|40|Fire in the hole!"
  "vo_fire_in_the_hole_2|en-gb+m7|165|35|Grenade out!"
  "vo_lets_go|en-us+announcer|160|38|Let's go!"
  "vo_lets_go_2|en-us+m3|160|32|Move out!"
  "vo_lets_go_3|en-gb+m1|185|40|Go, go, go!"
)

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
rm -f "$out"/vo_*.wav

for entry in "${lines[@]}"; do
  IFS='|' read -r name voice speed pitch words <<<"$entry"
  espeak-ng -v "$voice" -s "$speed" -p "$pitch" -a 180 -w "$work/raw.wav" "$words"
  # Radio voice: band-limited, compressed and a little driven; silence trimmed at both ends, level to -1 dB.
  sox -V1 -D "$work/raw.wav" -r 16000 -b 16 -c 1 "$out/$name.wav" \
    highpass 180 lowpass 4200 \
    compand 0.005,0.15 -60,-60,-36,-18,0,-4 -3 -60 0.02 \
    overdrive 4 \
    silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse \
    pad 0.02 0.06 \
    norm -1
done

total=$(du -cb "$out"/vo_*.wav | tail -1 | cut -f1)
echo "make-announcer: ${#lines[@]} lines, $total bytes in $out"

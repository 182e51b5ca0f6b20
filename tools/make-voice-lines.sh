#!/usr/bin/env bash
# Makes the radio voice lines in assets/audio from text, with espeak-ng and sox.
# Each file is named after the clip name the game plays, plus ".wav":
# 16-bit PCM, mono, 22050 Hz, through a radio filter with a squelch burst at each end.
# Usage: tools/make-voice-lines.sh [output-folder]   (default: assets/audio beside this script's repo)
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="${1:-$here/../assets/audio}"

missing=()
command -v espeak-ng >/dev/null 2>&1 || missing+=("espeak-ng")
command -v sox >/dev/null 2>&1 || missing+=("sox")
if [ ${#missing[@]} -gt 0 ]; then
  echo "make-voice-lines: missing tool(s): ${missing[*]}" >&2
  echo "  install them with: apt-get install -y ${missing[*]}" >&2
  exit 1
fi

# clip name | spoken words
lines=(
  "Sniper radio commands-Good kill|Good kill."
  "Sniper radio commands-Nice shot mission accomplished|Nice shot, mission accomplished."
  "sniper vo -mission failed|Mission failed."
  "Friendly killed|Friendly killed!"
  "civilians killed.|Civilians killed."
  "you have been spotted.|You have been spotted!"
  "Sniper radio commands-Clear the area|Clear the area."
  "Sniper radio commands-Find the guy and take him out|Find the guy, and take him out."
  "Sniper radio commands-Roger that|Roger that."
)

# A male English voice, a little lower and steadier than the default.
voice="en+m3"
pitch=38
speed=150

mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

fmt=(-r 22050 -c 1 -b 16 -e signed-integer)

# Squelch: a short band-limited noise burst with a click-free envelope (fixed seed so reruns match).
sox -R -n "${fmt[@]}" "$tmp/open.wav" synth 0.09 whitenoise sinc 400-2800 vol 0.35 fade q 0.004 0.09 0.05
sox -R -n "${fmt[@]}" "$tmp/close.wav" synth 0.14 whitenoise sinc 400-2800 vol 0.30 fade q 0.004 0.14 0.09
sox -R -n "${fmt[@]}" "$tmp/gap.wav" trim 0 0.04

for entry in "${lines[@]}"; do
  name="${entry%%|*}"
  text="${entry#*|}"
  espeak-ng -v "$voice" -p "$pitch" -s "$speed" -w "$tmp/raw.wav" "$text"
  # Radio: trim espeak's silences, narrow band, a little drive and squash, band-limit the drive's overtones,
  # then back to a sane level.
  sox -R "$tmp/raw.wav" "${fmt[@]}" "$tmp/voice.wav" \
    silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse \
    rate 22050 highpass 300 lowpass 3000 gain -n -6 overdrive 8 12 gain -4 \
    compand 0.01,0.15 -60,-60,-30,-14,0,-8 -3 \
    sinc 300-3200 gain -n -3
  # Soften the trimmed edges so the words do not start or stop with a click.
  sox -R "$tmp/voice.wav" "$tmp/soft.wav" fade q 0.01 -0 0.04
  sox -R "$tmp/open.wav" "$tmp/gap.wav" "$tmp/soft.wav" "$tmp/gap.wav" "$tmp/close.wav" \
    "${fmt[@]}" "$out/$name.wav" gain -n -1 fade q 0.003 0 0.01
  echo "wrote $out/$name.wav"
done

# Thimble calls: a longer "mee-ow". Lower than the question: the pitch rises to a held
# peak and falls away as the vowel closes from "ee-a" to "ow".
# bake: window=-14 fadein=0.04 fadeout=0.25 reverb=20,60,20 wet=-10
set -euo pipefail
out=$1
length=0.9
pitch=(bend 0.03,300,0.2 0.12,180,0.1 0,-750,0.4)
# A small, uneven wobble on top of the contour keeps the voice from sounding like a machine.
wobble=(bend 0,22,0.05 0,-15,0.07 0,18,0.06 0,-26,0.08 0,12,0.05 0,-20,0.06 0,25,0.07 0,-14,0.05 0,16,0.08 0,-22,0.06 0,20,0.05 0,-12,0.07 0,24,0.06 0,-18,0.05)
sox -n -r "$RATE" -c 1 "$WORK/voice.wav" synth "$length" sawtooth 520 gain -12 "${pitch[@]}" "${wobble[@]}"
# Breath under the voice.
sox -n -r "$RATE" -c 1 "$WORK/breath.wav" synth "$length" pinknoise gain -6 sinc 1500-6000 gain -24 fade q 0.05 "$length" 0.25
sox "$WORK/voice.wav" "$WORK/dark.wav" lowpass 1200 equalizer 800 2q +6 fade q 0.06 "$length" 0.35
sox "$WORK/voice.wav" "$WORK/bright.wav" sinc 1400-5000 equalizer 2400 1.5q +7 gain -5 \
  fade q 0.22 0.62 0.3 pad 0 0.28
sox -m "$WORK/dark.wav" "$WORK/bright.wav" "$WORK/breath.wav" "$out" highpass 320 gain -6

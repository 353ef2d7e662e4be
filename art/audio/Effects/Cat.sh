# Thimble asks a question: a short, rising "mew?". A buzzy voice, shaped into a cat's vowel
# by two formant bands, whose pitch climbs and then tips down at the end.
# bake: window=-14 fadein=0.03 fadeout=0.12 reverb=20,60,20 wet=-10
set -euo pipefail
out=$1
length=0.5
pitch=(bend 0.02,250,0.16 0,420,0.18 0,-300,0.12)
# A small, uneven wobble on top of the contour keeps the voice from sounding like a machine.
wobble=(bend 0,22,0.05 0,-15,0.07 0,18,0.06 0,-26,0.08 0,12,0.05 0,-20,0.06 0,25,0.07 0,-14,0.05)
sox -n -r "$RATE" -c 1 "$WORK/voice.wav" synth "$length" sawtooth 640 gain -12 "${pitch[@]}" "${wobble[@]}"
# Breath under the voice.
sox -n -r "$RATE" -c 1 "$WORK/breath.wav" synth "$length" pinknoise gain -6 sinc 1500-6000 gain -24 fade q 0.05 "$length" 0.25
# The vowel: a dark "m"/"u" throughout and a bright "ee-a" that opens in the middle.
sox "$WORK/voice.wav" "$WORK/dark.wav" lowpass 1300 equalizer 900 2q +6 fade q 0.05 "$length" 0.2
sox "$WORK/voice.wav" "$WORK/bright.wav" sinc 1500-5000 equalizer 2600 1.5q +6 gain -6 \
  fade q 0.14 "$length" 0.3
sox -m "$WORK/dark.wav" "$WORK/bright.wav" "$WORK/breath.wav" "$out" highpass 350 gain -6

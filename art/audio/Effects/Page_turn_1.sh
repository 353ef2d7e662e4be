# A page turns: the sheet lifts (a low, soft swish), its edge crinkles as it bends (brighter,
# fluttering noise), then it settles with a small papery flap.
# bake: window=-16 fadein=0.005 fadeout=0.06
set -euo pipefail
out=$1
sox -n -r "$RATE" -c 1 "$WORK/lift.wav" synth 0.3 whitenoise gain -6 sinc 700-3500 fade q 0.1 0.3 0.18
sox -n -r "$RATE" -c 1 "$WORK/crinkle.wav" synth 0.32 whitenoise gain -6 sinc 2200-7500 \
  tremolo 19 75 tremolo 53 40 fade h 0.08 0.32 0.2 gain -3 pad 0.12 0
sox -n -r "$RATE" -c 1 "$WORK/flap.wav" synth 0.14 brownnoise gain -6 sinc 150-1200 \
  fade h 0.01 0.14 0.12 gain 3 pad 0.4 0
sox -m "$WORK/lift.wav" "$WORK/crinkle.wav" "$WORK/flap.wav" "$out" reverb 15 60 15

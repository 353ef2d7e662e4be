# A paint swatch is touched: a water-drop "bloop", a sine rising quickly into a short ring.
# bake: window=-16 fadein=0.003 fadeout=0.03
set -euo pipefail
out=$1
sox -n -r "$RATE" -c 1 "$WORK/drop.wav" synth 0.08 sine 420/1250 fade h 0.004 0.08 0.05
# The ring fades in under the end of the rise, so the two join without a step.
sox -n -r "$RATE" -c 1 "$WORK/ring.wav" synth 0.13 sine 1250 fade h 0.025 0.13 0.1 gain -12 pad 0.05 0
sox -m "$WORK/drop.wav" "$WORK/ring.wav" "$out" lowpass 4000

# Wind on the roof at night: a low rush that swells and sighs, a thin whistle that comes and
# goes, and a breathier high layer. About 12 s: it blows until the scene fades it out.
# bake: window=-19 fadein=0.02 fadeout=2.5
set -euo pipefail
out=$1
length=12.5
sox -n -r "$RATE" -c 1 "$WORK/rush.wav" synth "$length" pinknoise lowpass 700 lowpass 900 \
  phaser 0.8 0.74 3 0.4 0.15 -s tremolo 0.13 45 gain -2
# The whistle's note drifts as the gusts come and go.
sox -n -r "$RATE" -c 1 "$WORK/whistle.wav" synth "$length" whitenoise bandpass 760 12q \
  bandpass 760 12q tremolo 0.21 80 gain 6 \
  bend 0.5,350,2.5 0.5,-600,3 0.3,450,2.5 0.2,-300,2.5
sox -n -r "$RATE" -c 1 "$WORK/breath.wav" synth "$length" pinknoise sinc 1500-5000 \
  tremolo 0.31 70 gain -14
sox -m "$WORK/rush.wav" "$WORK/whistle.wav" "$WORK/breath.wav" "$out" reverb 40 50 60

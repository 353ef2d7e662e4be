# A cell is painted: a short, soft, round "plip". A sine that slips down a fifth as it
# decays, with a quiet octave for body and nothing sharp on top. Heard thousands of
# times, so it stays short and mellow.
# bake: window=-13 fadein=0.003 fadeout=0.03
set -euo pipefail
out=$1
sox -n -r "$RATE" -c 1 "$WORK/body.wav" synth 0.11 sine 880/600 fade h 0.003 0.11 0.1
sox -n -r "$RATE" -c 1 "$WORK/octave.wav" synth 0.06 sine 1760/1200 fade h 0.002 0.06 0.055 gain -16
sox -m "$WORK/body.wav" "$WORK/octave.wav" "$out" lowpass 3000

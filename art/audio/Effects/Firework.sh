# One burst of the completion fireworks: a soft, distant pop and a falling crackle of sparks.
# Kept gentle: a show sets off many in a row.
# bake: window=-17 fadein=0.004 fadeout=0.3 reverb=50,50,60 wet=-4
set -euo pipefail
out=$1
sox -n -r "$RATE" -c 1 "$WORK/pop.wav" synth 0.18 sine 95/45 gain -6 fade h 0.004 0.18 0.16
sox -n -r "$RATE" -c 1 "$WORK/puff.wav" synth 0.12 brownnoise gain -6 sinc 80-1500 fade h 0.003 0.12 0.11 gain -2
sox -m "$WORK/pop.wav" "$WORK/puff.wav" "$WORK/burst.wav"
# Sparks: tiny clicks of three brightnesses at scattered moments, thinning out and fading,
# from a fixed seed (drawn here, not inside $(...), whose subshell would draw its own).
sox -n -r "$RATE" -c 1 "$WORK/spark1.wav" synth 0.004 whitenoise gain -6 sinc 3000-9000 fade h 0.0005 0.004 0.003
sox -n -r "$RATE" -c 1 "$WORK/spark2.wav" synth 0.006 whitenoise gain -6 sinc 2000-6000 fade h 0.0005 0.006 0.005
sox -n -r "$RATE" -c 1 "$WORK/spark3.wav" synth 0.003 whitenoise gain -6 sinc 5000-11000 fade h 0.0005 0.003 0.0025
RANDOM=4711
parts=("$WORK/burst.wav")
for i in $(seq 1 26); do
  r=$RANDOM
  gap=$(awk -v i="$i" -v r="$r" 'BEGIN { printf "%.3f", 0.004 + i * 0.002 + (r % 70) / 1000 }')
  r=$RANDOM
  level=$(awk -v i="$i" -v r="$r" 'BEGIN { printf "%.1f", 0 - i * 0.7 - (r % 9) }')
  sox "$WORK/spark$((1 + RANDOM % 3)).wav" "$WORK/k$i.wav" gain "$level" pad 0 "$gap"
  parts+=("$WORK/k$i.wav")
done
sox "${parts[@]:1}" "$WORK/sparks.wav"
sox "$WORK/sparks.wav" "$WORK/sparks-late.wav" pad 0.06 0
sox -m "$WORK/burst.wav" "$WORK/sparks-late.wav" "$out"

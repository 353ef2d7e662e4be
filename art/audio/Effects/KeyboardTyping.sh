# Wren types captions late at night: the keys of an old keyboard clatter in words, a
# heavier space bar between them and a pause to think now and then. About 8.5 s, so it
# settles as the room darkens.
# bake: window=-18 fadein=0.01 fadeout=1.8 length=8.6
set -euo pipefail
out=$1
# Four key voices (a sharp click over a small wooden thock) and the space bar.
key() {
  local name=$1 band=$2 thock=$3 level=$4
  sox -n -r "$RATE" -c 1 "$WORK/click.wav" synth 0.012 whitenoise gain -6 sinc "$band" fade h 0.0005 0.012 0.01
  sox -n -r "$RATE" -c 1 "$WORK/thock.wav" synth 0.035 sine "$thock" gain -6 fade h 0.001 0.035 0.032 gain -4
  sox -m "$WORK/click.wav" "$WORK/thock.wav" "$WORK/$name.wav" gain "$level"
}
key k1 2500-6500 190 0
key k2 2000-5500 170 -2
key k3 3000-8000 210 -1
key k4 1800-5000 160 -3
sox -n -r "$RATE" -c 1 "$WORK/click.wav" synth 0.02 whitenoise gain -6 sinc 1200-4000 fade h 0.001 0.02 0.017
sox -n -r "$RATE" -c 1 "$WORK/thock.wav" synth 0.06 sine 120 gain -6 fade h 0.002 0.06 0.055
sox -m "$WORK/click.wav" "$WORK/thock.wav" "$WORK/space.wav" gain -1

# The rhythm comes from a fixed seed, so every bake types the same lines. Numbers are drawn
# here, not inside $(...), whose subshell would draw its own.
RANDOM=1907
parts=()
n=0
elapsed=0
while [ "$(awk -v e="$elapsed" 'BEGIN { print (e < 8.3) }')" = 1 ]; do
  letters=$((3 + RANDOM % 6))
  for ((i = 0; i < letters; i++)); do
    r=$RANDOM
    gap=$(awk -v r="$r" 'BEGIN { printf "%.3f", 0.075 + (r % 90) / 1000 }')
    n=$((n + 1))
    sox "$WORK/k$((1 + RANDOM % 4)).wav" "$WORK/p$n.wav" pad 0 "$gap"
    parts+=("$WORK/p$n.wav")
    elapsed=$(awk -v e="$elapsed" -v g="$gap" 'BEGIN { print e + g + 0.012 }')
  done
  # A space, and now and then a pause to think of the next word.
  r=$RANDOM
  gap=$(awk -v r="$r" 'BEGIN { printf "%.3f", (r % 7 == 0) ? 0.45 + (r % 40) / 100 : 0.11 + (r % 60) / 1000 }')
  n=$((n + 1))
  sox "$WORK/space.wav" "$WORK/p$n.wav" pad 0 "$gap"
  parts+=("$WORK/p$n.wav")
  elapsed=$(awk -v e="$elapsed" -v g="$gap" 'BEGIN { print e + g + 0.06 }')
done
sox "${parts[@]}" "$WORK/typing.wav"
# The small room around the desk.
sox "$WORK/typing.wav" "$out" lowpass 9000 reverb 25 60 25

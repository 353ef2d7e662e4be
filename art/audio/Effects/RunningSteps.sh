# Wren runs after the cat across the roof: quick, light footfalls on tiles, left and right
# a little different, getting further away.
# bake: window=-15 fadein=0.003 fadeout=0.2 reverb=25,55,35 wet=-6
set -euo pipefail
out=$1
step() {
  local name=$1 thud=$2 scuff=$3
  sox -n -r "$RATE" -c 1 "$WORK/thud.wav" synth 0.07 brownnoise gain -6 sinc 60-"$thud" fade h 0.003 0.07 0.06 gain 4
  sox -n -r "$RATE" -c 1 "$WORK/scuff.wav" synth 0.03 whitenoise gain -6 sinc "$scuff" fade h 0.002 0.03 0.027 gain -10
  sox -m "$WORK/thud.wav" "$WORK/scuff.wav" "$WORK/$name.wav"
}
step left 600 1500-5000
step right 520 1200-4200
parts=()
for i in $(seq 0 10); do
  foot=$([ $((i % 2)) -eq 0 ] && echo left || echo right)
  # Each step a little quieter and duller as she gets away; the stride varies a little.
  gap=$(awk -v i="$i" 'BEGIN { printf "%.3f", 0.2 + ((i * 37) % 5) / 100 }')
  level=$(awk -v i="$i" 'BEGIN { printf "%.1f", -1.1 * i }')
  sox "$WORK/$foot.wav" "$WORK/s$i.wav" gain "$level" lowpass "$((4500 - i * 250))" pad 0 "$gap"
  parts+=("$WORK/s$i.wav")
done
sox "${parts[@]}" "$out"

# The home screen's air: a hilltop town above the clouds at dusk. Soft wind in two
# independent streams (left and right), a wind chime somewhere down the hill, and now and
# then a bird. It loops: the last seconds are crossfaded into the first, so the end runs
# straight on into the start.
# bake: rms=-34 channels=2 quality=2 raw=yes
set -euo pipefail
out=$1
loop=48      # length of the loop in seconds
overlap=4    # crossfade at the seam
full=$((loop + overlap))

# Wind: a low rush and a breath of higher air, each channel its own swell. The noise is
# the same on every bake, so the right channel reads it from further on, away from the left.
for side in left right; do
  if [ $side = left ]; then
    swell="0.0625 60"; air="0.125 85"; skip=0
  else
    swell="0.1875 45"; air="0.0625 85"; skip=7
  fi
  sox -n -r "$RATE" -c 1 "$WORK/rush-$side.wav" synth "$((full + skip))" pinknoise gain -6 trim "$skip" \
    lowpass 500 lowpass 650 phaser 0.7 0.7 4 0.35 0.1 -s tremolo $swell gain -3
  sox -n -r "$RATE" -c 1 "$WORK/air-$side.wav" synth "$((full + skip + 13))" pinknoise gain -6 \
    trim "$((skip + 13))" sinc 1400-4200 tremolo $air gain -21
  sox -m "$WORK/rush-$side.wav" "$WORK/air-$side.wav" "$WORK/wind-$side.wav"
done
sox -M "$WORK/wind-left.wav" "$WORK/wind-right.wav" "$WORK/wind.wav"

# The chime: a few notes of a pentatonic wind chime, three times in the loop (at about 6,
# 22 and 38 s), far away.
cat >"$WORK/chime.abc" <<'ABC'
X:1
M:4/4
L:1/8
Q:1/4=60
K:D
%%MIDI program 112
%%MIDI control 10 40
z8 | z4 !mf! a2 f'2 | d'4 z4 | z8 |
%%MIDI control 10 88
z8 | z2 e'2 b2 z2 | a4 z4 | z8 |
%%MIDI control 10 64
z8 | z4 f'2 d'2 | a2 e'2 z4 | z8 | z8 |]
ABC
render_abc "$WORK/chime.abc" "$WORK/chime-dry.wav"
sox "$WORK/chime-dry.wav" "$WORK/chime.wav" lowpass 5000 reverb 80 60 100 100 30 gain -2 trim 0 "$full"

# Birds: one far to the left chirps three times, one to the right whistles down twice.
chirp() { sox -n -r "$RATE" -c 1 "$2" synth 0.07 sine "$1" gain -6 fade h 0.01 0.07 0.05 pad 0 0.09; }
chirp 2900/4100 "$WORK/c1.wav"
chirp 3000/4300 "$WORK/c2.wav"
chirp 2800/3900 "$WORK/c3.wav"
sox "$WORK/c1.wav" "$WORK/c2.wav" "$WORK/c3.wav" "$WORK/chirps.wav" gain -14
sox -n -r "$RATE" -c 1 "$WORK/w1.wav" synth 0.22 sine 2500/1900 gain -6 fade h 0.03 0.22 0.12 pad 0 0.25
sox "$WORK/w1.wav" "$WORK/w1.wav" "$WORK/whistle.wav" gain -16
sox "$WORK/chirps.wav" "$WORK/chirps-l.wav" remix 1v0.85 1v0.25 reverb 50 50 70 pad 13.5 0
sox "$WORK/whistle.wav" "$WORK/whistle-r.wav" remix 1v0.3 1v0.8 reverb 50 50 70 pad 29 0
sox "$WORK/chirps.wav" "$WORK/chirps-r.wav" remix 1v0.35 1v0.7 reverb 50 50 70 pad 41 0 gain -3

sox -m "$WORK/wind.wav" "$WORK/chime.wav" "$WORK/chirps-l.wav" "$WORK/whistle-r.wav" "$WORK/chirps-r.wav" \
  "$WORK/scene.wav" trim 0 "$full"

# The seam: the body, then its continuation crossfaded into the first seconds, which lead
# on into the body again.
sox "$WORK/scene.wav" "$WORK/body.wav" trim "$overlap" "$((loop - overlap))"
sox "$WORK/scene.wav" "$WORK/tail.wav" trim "$loop" "$overlap" fade q 0 "$overlap" "$overlap"
sox "$WORK/scene.wav" "$WORK/head.wav" trim 0 "$overlap" fade q "$overlap"
sox -m -v 1 "$WORK/tail.wav" -v 1 "$WORK/head.wav" "$WORK/seam.wav"
sox "$WORK/body.wav" "$WORK/seam.wav" "$out"

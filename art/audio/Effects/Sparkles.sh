# The moon's light comes on: a shimmer of high bells, glockenspiel and celesta falling and
# rising in a pentatonic scatter, over a soft breath of high noise.
# bake: window=-9 reverb=70,30,80 wet=-1 length=3 fadeout=1.2
set -euo pipefail
out=$1
cat >"$WORK/bells.abc" <<'ABC'
X:1
M:2/4
L:1/32
Q:1/4=90
K:C
V:1
%%MIDI program 9
!mf! e''2 c'''2 a''2 g''2 e''2 d''2 c''2 a'2 | g'2 c''2 e''2 g''2 a''2 c'''2 e'''4 | z16 |]
V:2
%%MIDI program 8
!mp! z1 g''2 e''2 d''2 c''2 a'2 g'2 e'2 z1 | z1 c''2 d''2 e''2 g''2 a''2 c'''4 z1 | z16 |]
ABC
render_abc "$WORK/bells.abc" "$WORK/bells.wav"
# A breath of air under the bells, high-passed so it reads as glitter.
sox -n -r "$RATE" -c 2 "$WORK/air.wav" synth 1.8 pinknoise highpass 6000 lowpass 12000 fade q 0.3 1.8 1.3 gain -44
# -V1: the synthesiser writes a WAV header that sox finds old-fashioned but reads fine.
sox -V1 -m "$WORK/bells.wav" "$WORK/air.wav" "$out"

#!/usr/bin/env bash
# Makes the game's own sounds (the effects and the default music track) from nothing but sox's synthesiser,
# and encodes the track to MP3 with lame. Run it again after changing a sound: the output is committed.
# Needs: sox, lame (Debian packages).
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
sounds="$root/assets/Resources/Sounds"
streaming="$root/assets/StreamingAssets"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$sounds"
fx=(-r 22050 -c 1 -b 16)

# A soft wooden tick: a very short filtered noise burst.
sox -n "${fx[@]}" "$sounds/puzzle_clicked.wav" synth 0.06 pinknoise gain -12 lowpass 2500 fade q 0.002 0.06 0.05
# Pieces joining: two bell-like notes a fifth apart.
sox -n "${fx[@]}" "$work/j1.wav" synth 0.18 sine E5 fade q 0.005 0.18 0.16 gain -8
sox -n "${fx[@]}" "$work/j2.wav" synth 0.30 sine B5 fade q 0.005 0.30 0.28 gain -9
sox "$work/j1.wav" "$work/j2.wav" "$sounds/puzzle_collision.wav"
# Puzzle finished: a rising major arpeggio that rings out.
i=0
for note in C5 E5 G5 C6; do
    sox -n "${fx[@]}" "$work/c$i.wav" synth 0.16 sine "$note" sine "$note" fade q 0.005 0.16 0.1 gain -10
    i=$((i + 1))
done
sox -n "${fx[@]}" "$work/c4.wav" synth 1.1 sine C6 sine E6 fade q 0.01 1.1 0.9 gain -12
sox "$work"/c{0,1,2,3,4}.wav "$sounds/congratulations.wav" reverb 30
# Magnet: a quick upward sweep.
sox -n "${fx[@]}" "$sounds/magnet.wav" synth 0.35 sine 300:1200 fade q 0.01 0.35 0.15 gain -10
# Buying with coins: a bright two-step ding.
sox -n "${fx[@]}" "$work/b1.wav" synth 0.08 square B5 gain -16 lowpass 4000 fade q 0.003 0.08 0.05
sox -n "${fx[@]}" "$work/b2.wav" synth 0.4 sine E6 fade q 0.003 0.4 0.35 gain -9
sox "$work/b1.wav" "$work/b2.wav" "$sounds/magnet_buy.wav"
# The piggy bank's shake: a low wobbling tone.
sox -n "${fx[@]}" "$sounds/pig_tweak.wav" synth 0.45 sine 220 tremolo 14 80 fade q 0.01 0.45 0.2 gain -8

# The default track: a calm melody over soft chords, about 48 seconds, looped by the player.
mel=(E5 G5 A5 G5 E5 D5 C5 D5 E5 G5 A5 C6 B5 A5 G5 E5 F5 A5 C6 A5 G5 E5 D5 E5 C5 D5 E5 G5 E5 D5 C5 C5)
chords=("C4 E4 G4" "A3 C4 E4" "F3 A3 C4" "G3 B3 D4")
beat=0.75
parts=()
for bar in 0 1 2 3 4 5 6 7; do
    read -r a b c <<<"${chords[$((bar % 4))]}"
    sox -n -r 44100 -c 2 -b 16 "$work/pad$bar.wav" synth 3 sine "$a" sine "$b" sine "$c" \
        fade q 0.4 3 0.6 gain -22
    for n in 0 1 2 3; do
        note="${mel[$((bar * 4 + n))]}"
        sox -n -r 44100 -c 2 -b 16 "$work/n$bar$n.wav" synth "$beat" sine "$note" \
            fade q 0.02 "$beat" 0.5 gain -16
    done
    sox "$work/n${bar}0.wav" "$work/n${bar}1.wav" "$work/n${bar}2.wav" "$work/n${bar}3.wav" "$work/mel$bar.wav"
    sox -m "$work/pad$bar.wav" "$work/mel$bar.wav" "$work/bar$bar.wav"
    parts+=("$work/bar$bar.wav")
done
sox "${parts[@]}" "$work/verse.wav"
sox "$work/verse.wav" "$work/verse.wav" "$work/track.wav" reverb 40 fade t 0.5 0 2
lame --quiet -b 128 --resample 44.1 --tt "Puzzle Garden" --ta "Vorrel Jigsaw Puzzles" "$work/track.wav" "$streaming/5-compressed.mp3"

#!/usr/bin/env python3
"""Make the game's music loop and interface sounds from scratch (no samples).

Needs: python3 (standard library only). Optional (Debian): sox with Vorbis support (package sox and
libsox-fmt-all, or libsox-fmt-ogg) to write the music as .ogg; without it the music stays a .wav.
Run from anywhere:
    python3 tools/audio/make_audio.py
The outputs in src/TrickTap.Content/Assets/audio/ are committed; the script is only for re-making them.
Everything is seeded, so a re-run gives the same files.
"""
import math
import os
import random
import shutil
import struct
import subprocess
import wave

RATE = 22050
ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "src", "TrickTap.Content", "Assets", "audio")
TAU = 2 * math.pi


def hz(midi):
    return 440.0 * 2 ** ((midi - 69) / 12)


def buf(seconds):
    return [0.0] * int(seconds * RATE)


def mix(dst, src, at, gain=1.0, wrap=False):
    """Add src into dst from sample `at`; with wrap, what runs past the end comes round to the start."""
    n = len(dst)
    for i, v in enumerate(src):
        j = at + i
        if j >= n:
            if not wrap:
                break
            j %= n
        dst[j] += v * gain


def envelope(n, attack, decay):
    """Fast attack, exponential decay (decay = time constant in seconds)."""
    a = max(1, int(attack * RATE))
    k = math.exp(-1.0 / (decay * RATE))
    out, level = [], 1.0
    for i in range(n):
        if i < a:
            out.append(i / a)
        else:
            level *= k
            out.append(level)
    return out


def fade_out(sig, seconds):
    n = min(len(sig), int(seconds * RATE))
    for i in range(n):
        sig[len(sig) - n + i] *= 1 - i / n
    return sig


def pluck(freq, seconds, rng, brightness=0.5):
    """A soft plucked string (Karplus-Strong with a gentle averaging filter)."""
    period = max(2, int(RATE / freq))
    line = [rng.uniform(-1, 1) for _ in range(period)]
    # soften the initial burst so the attack is round, not scratchy
    for _ in range(2):
        line = [(line[i - 1] + line[i]) * 0.5 for i in range(period)]
    out = []
    damp = 0.5 + 0.496 * brightness
    prev = 0.0
    for i in range(int(seconds * RATE)):
        v = line[i % period]
        nv = damp * v + (1 - damp) * prev
        prev = v
        line[i % period] = nv * 0.996
        out.append(v)
    return fade_out(out, 0.05)


def tone(freq, seconds, partials=((1, 1.0),), attack=0.005, decay=0.3, glide=None):
    """Additive tone; partials are (ratio, gain); glide = end frequency for a pitch sweep."""
    n = int(seconds * RATE)
    env = envelope(n, attack, decay)
    out = [0.0] * n
    phases = [0.0] * len(partials)
    for i in range(n):
        f = freq if glide is None else freq * (glide / freq) ** (i / n)
        s = 0.0
        for p, (ratio, gain) in enumerate(partials):
            phases[p] += TAU * f * ratio / RATE
            # higher partials fade sooner: bell- and mallet-like
            s += gain * math.sin(phases[p]) * math.exp(-i * (ratio - 1) * 0.6 / (decay * RATE))
        out[i] = s * env[i]
    return fade_out(out, min(0.03, seconds / 4))


def noise(seconds, rng, decay, lowpass=0.3, highpass=0.0):
    n = int(seconds * RATE)
    env = envelope(n, 0.001, decay)
    out, lp, lp2 = [], 0.0, 0.0
    for i in range(n):
        x = rng.uniform(-1, 1)
        lp += lowpass * (x - lp)
        lp2 += highpass * (lp - lp2)
        out.append((lp - lp2) * env[i])
    return out


def normalise(sig, peak):
    top = max(abs(v) for v in sig) or 1.0
    return [v * peak / top for v in sig]


def write_wav(path, sig):
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1.0, min(1.0, v)) * 32767)) for v in sig))


# ---------------------------------------------------------------- music

BPM = 112
BEAT = 60.0 / BPM
BARS = 16
# I V vi IV, then a lift through IV V iii vi before coming home; chords as MIDI notes (C major)
PROGRESSION = [
    ("C", [48, 60, 64, 67]), ("G", [43, 59, 62, 67]), ("Am", [45, 60, 64, 69]), ("F", [41, 60, 65, 69]),
    ("C", [48, 60, 64, 67]), ("G", [43, 59, 62, 67]), ("Am", [45, 60, 64, 69]), ("F", [41, 60, 65, 69]),
    ("F", [41, 60, 65, 69]), ("G", [43, 59, 62, 67]), ("Em", [40, 59, 64, 67]), ("Am", [45, 60, 64, 69]),
    ("F", [41, 60, 65, 69]), ("G", [43, 59, 62, 67]), ("C", [48, 60, 64, 67]), ("G", [43, 59, 62, 67]),
]
SCALE = [72, 74, 76, 79, 81, 84]  # major pentatonic above middle C: always friendly


def melody_bar(chord_notes, rng, last):
    """Eighth-note slots; a note lands on most strong slots, chord tones on the beat."""
    tones = sorted({n % 12 for n in chord_notes[1:]})
    notes = []
    rhythm = rng.choice([
        [1, 0, 1, 1, 1, 0, 1, 0], [1, 0, 1, 0, 1, 1, 1, 0], [1, 1, 1, 0, 1, 0, 0, 0], [1, 0, 0, 1, 1, 0, 1, 1],
    ])
    for slot, on in enumerate(rhythm):
        if not on:
            continue
        pool = [n for n in SCALE if (slot % 2 == 1) or (n % 12 in tones)] or SCALE
        # prefer small steps from the previous note so the line sings
        pool.sort(key=lambda n: abs(n - last) + rng.random() * 3)
        last = pool[0] if rng.random() < 0.7 else pool[min(1, len(pool) - 1)]
        notes.append((slot, last))
    return notes, last


def make_music():
    rng = random.Random(7)
    bar = 4 * BEAT
    total = int(BARS * bar * RATE)
    song = [0.0] * total
    eighth = int(BEAT / 2 * RATE)

    # a four-bar phrase, reused with small changes so the tune is easy to remember
    phrase, last = [], 76
    for b in range(4):
        notes, last = melody_bar(PROGRESSION[b][1], rng, last)
        phrase.append(notes)
    bridge = []
    for b in range(8, 12):
        notes, last = melody_bar(PROGRESSION[b][1], rng, last)
        bridge.append(notes)
    plan = phrase + phrase + bridge + phrase[:2] + [[(0, 76), (2, 74), (4, 72)], [(0, 74), (4, 79)]]

    cache = {}

    def pl(freq, secs, bright):
        key = (round(freq, 2), secs, bright)
        if key not in cache:
            cache[key] = pluck(freq, secs, rng, bright)
        return cache[key]

    for b, (_, chord) in enumerate(PROGRESSION):
        start = int(b * bar * RATE)
        # bass on 1 and 3, a soft rounded tone
        for beat in (0, 2):
            mix(song, tone(hz(chord[0] - 12 if chord[0] > 45 else chord[0]), BEAT * 1.8,
                           ((1, 1.0), (2, 0.25)), attack=0.01, decay=0.45), start + int(beat * BEAT * RATE), 0.30, True)
        # chords strummed lightly on the off-beats
        for beat in (0.5, 1.5, 2.5, 3.5):
            at = start + int(beat * BEAT * RATE)
            for k, n in enumerate(chord[1:]):
                mix(song, pl(hz(n), BEAT * 1.2, 0.3), at + k * 90, 0.11, True)
        # melody
        for slot, n in plan[b]:
            mix(song, pl(hz(n), BEAT * 1.6, 0.75), start + slot * eighth, 0.34, True)
        # light beat: kick on 1 and 3, a soft clap on 2 and 4, shaker on the eighths
        for beat in range(4):
            at = start + int(beat * BEAT * RATE)
            if beat in (0, 2):
                mix(song, tone(110, 0.25, ((1, 1.0),), attack=0.002, decay=0.08, glide=45), at, 0.42, True)
            else:
                mix(song, noise(0.18, rng, 0.05, lowpass=0.45, highpass=0.08), at, 0.20, True)
        for e in range(8):
            mix(song, noise(0.05, rng, 0.012, lowpass=0.9, highpass=0.5), start + e * eighth,
                0.07 if e % 2 else 0.045, True)

    # remove any offset; a filter here would start cold and click at the loop point
    mean = sum(song) / len(song)
    out = [v - mean for v in song]
    return normalise(out, 0.80)


# ---------------------------------------------------------------- effects

def make_click(rng):
    s = tone(1400, 0.06, ((1, 1.0), (2.1, 0.3)), attack=0.001, decay=0.012)
    mix(s, noise(0.02, rng, 0.004, lowpass=0.6, highpass=0.2), 0, 0.3)
    return normalise(s, 0.55)


def make_pop(rng):
    s = tone(380, 0.09, ((1, 1.0), (2, 0.2)), attack=0.002, decay=0.03, glide=1100)
    return normalise(s, 0.6)


def make_right(rng):
    bell = ((1, 1.0), (2.0, 0.35), (3.01, 0.15), (4.2, 0.06))
    s = buf(0.85)
    mix(s, tone(hz(81), 0.5, bell, attack=0.003, decay=0.18), 0)           # A5
    mix(s, tone(hz(88), 0.75, bell, attack=0.003, decay=0.28), int(0.11 * RATE))  # E6
    return normalise(fade_out(s, 0.1), 0.6)


def make_wrong(rng):
    s = tone(220, 0.38, ((1, 1.0), (1.5, 0.25), (2, 0.15)), attack=0.004, decay=0.11, glide=120)
    mix(s, noise(0.06, rng, 0.015, lowpass=0.15), 0, 0.5)
    return normalise(s, 0.6)


def make_win(rng):
    s = buf(1.4)
    bell = ((1, 1.0), (2.0, 0.3), (3.0, 0.12))
    for k, n in enumerate([72, 76, 79, 84]):                   # C E G C, a rising arpeggio
        mix(s, tone(hz(n), 0.5, bell, attack=0.003, decay=0.14), int(k * 0.085 * RATE), 0.8)
    at = int(0.36 * RATE)
    for n in (72, 76, 79, 84, 88):                               # then the whole chord rings out
        mix(s, pluck(hz(n), 1.0, rng, 0.8), at + (n - 72) * 20, 0.55)
    mix(s, tone(hz(96), 0.6, ((1, 1.0),), attack=0.002, decay=0.12), at + 400, 0.2)  # sparkle
    return normalise(fade_out(s, 0.25), 0.65)


def make_coin(rng):
    square_ish = ((1, 1.0), (3, 0.22), (5, 0.08))
    s = buf(0.5)
    mix(s, tone(hz(83), 0.09, square_ish, attack=0.002, decay=0.2), 0)                 # B5
    mix(s, tone(hz(88), 0.40, square_ish, attack=0.002, decay=0.14), int(0.075 * RATE))  # E6
    return normalise(fade_out(s, 0.08), 0.5)


def make_whoosh(rng):
    n = int(0.42 * RATE)
    out, lp, lp2 = [], 0.0, 0.0
    for i in range(n):
        t = i / n
        cut = 0.03 + 0.25 * math.sin(math.pi * t) ** 2       # the band opens and closes: air rushing by
        lp += cut * (rng.uniform(-1, 1) - lp)
        lp2 += 0.02 * (lp - lp2)
        out.append((lp - lp2) * math.sin(math.pi * t) ** 1.5)
    return normalise(out, 0.45)


def main():
    os.makedirs(OUT, exist_ok=True)
    rng = random.Random(2024)
    effects = {
        "click": make_click, "pop": make_pop, "right": make_right, "wrong": make_wrong,
        "win": make_win, "coin": make_coin, "whoosh": make_whoosh,
    }
    for name, make in effects.items():
        write_wav(os.path.join(OUT, name + ".wav"), make(rng))
        print("wrote", name + ".wav")

    music = make_music()
    wav_path = os.path.join(OUT, "music_loop.wav")
    ogg_path = os.path.join(OUT, "music_loop.ogg")
    write_wav(wav_path, music)
    sox = shutil.which("sox")
    can_ogg = False
    if sox:
        help_text = subprocess.run([sox, "-h"], capture_output=True, text=True).stdout
        can_ogg = "vorbis" in help_text
    if can_ogg:
        subprocess.run([sox, wav_path, "-C", "4", ogg_path], check=True)
        os.remove(wav_path)
        print("wrote music_loop.ogg")
    else:
        print("sox without Vorbis: kept music_loop.wav")


if __name__ == "__main__":
    main()

#!/usr/bin/env python3
"""Writes the game's stand-in sounds into src/Game/Resources/Sounds: a short looping title tune, a
click, one short looping battle tune per battle map and the chimes of a turned random-box card,
synthesised from sine tones. Deterministic: the same bytes every run."""
import math
import struct
import wave
from pathlib import Path

RATE = 22050
OUT = Path(__file__).resolve().parent.parent / "src" / "Game" / "Resources" / "Sounds"


def tone(freq, seconds, volume, attack=0.02, release=0.15):
    n = int(RATE * seconds)
    out = []
    for i in range(n):
        t = i / RATE
        env = min(1.0, t / attack) * min(1.0, (seconds - t) / release)
        # A soft organ: the note, its octave and a fifth above, quietly.
        s = math.sin(2 * math.pi * freq * t) + 0.35 * math.sin(4 * math.pi * freq * t) + 0.15 * math.sin(6 * math.pi * freq * t)
        out.append(volume * env * s / 1.5)
    return out


def write(name, samples):
    OUT.mkdir(parents=True, exist_ok=True)
    with wave.open(str(OUT / name), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1.0, min(1.0, s)) * 32767)) for s in samples))


def title_tune():
    # Eight bars of a slow A minor arpeggio with a bass note; loops without a seam.
    notes = [220.0, 261.63, 329.63, 261.63, 196.0, 246.94, 293.66, 246.94,
             174.61, 220.0, 261.63, 220.0, 164.81, 207.65, 246.94, 207.65]
    melody = []
    for f in notes:
        melody += tone(f * 2, 0.4, 0.32)
    bass_notes = [110.0, 98.0, 87.31, 82.41]
    bass = []
    for f in bass_notes:
        bass += tone(f, 1.6, 0.22, attack=0.1, release=0.4)
    return [m + b for m, b in zip(melody, bass)]


def lobby_tune():
    # The lobby's calm C major walk over a held bass, eight bars; loops without a seam.
    notes = [261.63, 329.63, 392.0, 329.63, 293.66, 349.23, 440.0, 349.23,
             246.94, 293.66, 392.0, 293.66, 261.63, 329.63, 392.0, 523.25]
    melody = []
    for f in notes:
        melody += tone(f, 0.45, 0.26)
    bass = []
    for f in [130.81, 146.83, 123.47, 130.81]:
        bass += tone(f, 1.8, 0.2, attack=0.15, release=0.5)
    return [m + b for m, b in zip(melody, bass)]


def click():
    n = int(RATE * 0.06)
    return [0.5 * math.exp(-i / (RATE * 0.01)) * math.sin(2 * math.pi * 1800 * i / RATE) for i in range(n)]


# Each battle map's tune: its root note, its step pattern in semitones, and its note length. Four
# bars over a pulsing bass on the root; loops without a seam.
BATTLE_TUNES = {
    "map_field_01": (220.0, [0, 4, 7, 12, 7, 4, 0, 7], 0.3),
    "map_field_02": (246.94, [0, 2, 4, 7, 9, 7, 4, 2], 0.3),
    "map_dungeon_01": (196.0, [0, 3, 7, 3, 8, 7, 3, 0], 0.36),
    "map_dungeon_02": (174.61, [0, 1, 5, 3, 7, 5, 1, 0], 0.36),
    "map_abyss_01": (155.56, [0, 6, 3, 9, 6, 0, 3, 6], 0.4),
}


def battle_tune(root, steps, length):
    melody = []
    for bar in range(2):
        for k in steps:
            melody += tone(root * 2 * 2 ** ((k + (5 if bar else 0)) / 12), length, 0.28)
    bass = []
    while len(bass) < len(melody):
        bass += tone(root / 2, length, 0.25, attack=0.01, release=0.1)
    return [m + b for m, b in zip(melody, bass)]


def bell(freq, seconds, volume):
    # A struck bell: a quick attack, a long fall, a bright partial above.
    n = int(RATE * seconds)
    out = []
    for i in range(n):
        t = i / RATE
        env = min(1.0, t / 0.004) * math.exp(-t / (seconds * 0.35))
        out.append(volume * env * (math.sin(2 * math.pi * freq * t) + 0.4 * math.sin(2 * math.pi * freq * 2.76 * t)) / 1.4)
    return out


def chime(notes, step, tail):
    # The notes struck one after another, each ringing on under the next.
    length = int(RATE * (step * (len(notes) - 1) + tail))
    out = [0.0] * length
    for k, f in enumerate(notes):
        start = int(RATE * step * k)
        for i, v in enumerate(bell(f, tail, 0.45)):
            if start + i < length:
                out[start + i] += v
    return out


# The chime of a turned card by its grade effect: richer and higher for the rarer rewards.
CARD_CHIMES = {
    "snd_normal": ([880.0], 0.0, 0.35),
    "snd_divine": ([659.25, 987.77], 0.08, 0.55),
    "snd_hell": ([220.0, 329.63, 311.13], 0.09, 0.7),
    "snd_immortal": ([523.25, 659.25, 783.99, 1046.5], 0.08, 0.9),
    "snd_ps_AvatarRank_3": ([783.99, 987.77, 1174.66], 0.07, 0.6),
    "snd_ps_AvatarRank_4": ([880.0, 1108.73, 1318.51, 1760.0], 0.06, 0.75),
}


if __name__ == "__main__":
    write("title_bgm.wav", title_tune())
    write("click.wav", click())
    write("lobby_bgm.wav", lobby_tune())
    for name, (root, steps, length) in BATTLE_TUNES.items():
        write("bgm_" + name + ".wav", battle_tune(root, steps, length))
    for name, (notes, step, tail) in CARD_CHIMES.items():
        write(name + ".wav", chime(notes, step, tail))

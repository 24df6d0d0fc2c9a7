#!/usr/bin/env python3
"""Writes the game's stand-in sounds into src/Game/Resources/Sounds: a short looping title tune, the
lobby's day and night tunes, a click, one short looping battle tune per battle map, the chimes of a turned random-box card and the
short effects of the screens and the fight (taps, results, hits, coins, a level-up, the gold
goblin's tap), synthesised from sine tones and a seeded noise. Deterministic: the same bytes every run."""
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


def walk(notes, voice, bass_notes, bass):
    # A tune of one voice over a held bass, both note by note, cut to the shorter.
    melody = []
    for f in notes:
        melody += voice(f)
    low = []
    for f in bass_notes:
        low += bass(f)
    return [m + b for m, b in zip(melody, low)]


def title_tune():
    # Eight bars of a slow A minor arpeggio with a bass note; loops without a seam.
    notes = [220.0, 261.63, 329.63, 261.63, 196.0, 246.94, 293.66, 246.94,
             174.61, 220.0, 261.63, 220.0, 164.81, 207.65, 246.94, 207.65]
    return walk(notes, lambda f: tone(f * 2, 0.4, 0.32), [110.0, 98.0, 87.31, 82.41], lambda f: tone(f, 1.6, 0.22, attack=0.1, release=0.4))


def lobby_tune():
    # The lobby's calm C major walk over a held bass, eight bars; loops without a seam.
    notes = [261.63, 329.63, 392.0, 329.63, 293.66, 349.23, 440.0, 349.23,
             246.94, 293.66, 392.0, 293.66, 261.63, 329.63, 392.0, 523.25]
    return walk(notes, lambda f: tone(f, 0.45, 0.26), [130.81, 146.83, 123.47, 130.81], lambda f: tone(f, 1.8, 0.2, attack=0.15, release=0.5))


def lobby_night_tune():
    # The lobby's night: a slow, soft A minor walk of bells over a low held hum, eight bars; loops without a seam.
    notes = [440.0, 523.25, 659.25, 523.25, 392.0, 493.88, 587.33, 493.88,
             349.23, 440.0, 523.25, 440.0, 329.63, 415.30, 493.88, 415.30]
    return walk(notes, lambda f: bell(f, 0.6, 0.24), [110.0, 98.0, 87.31, 82.41], lambda f: tone(f, 2.4, 0.16, attack=0.4, release=0.6))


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


class Noise:
    """A seeded noise source (a linear congruential generator), so every run writes the same bytes."""

    def __init__(self, seed):
        self.state = seed & 0xFFFFFFFF

    def next(self):
        self.state = (self.state * 1664525 + 1013904223) & 0xFFFFFFFF
        return self.state / 2147483648.0 - 1.0


def mix(*parts):
    # Parts as (start seconds, samples), summed into one clip.
    length = max(int(RATE * start) + len(p) for start, p in parts)
    out = [0.0] * length
    for start, p in parts:
        at = int(RATE * start)
        for i, v in enumerate(p):
            out[at + i] += v
    return out


def pluck(freq, seconds, volume, bright=0.3):
    # A plucked string: a quick attack and a fall, a soft octave above.
    n = int(RATE * seconds)
    return [volume * min(1.0, i / (RATE * 0.003)) * math.exp(-i / (RATE * seconds * 0.3))
            * (math.sin(2 * math.pi * freq * i / RATE) + bright * math.sin(4 * math.pi * freq * i / RATE)) / (1 + bright)
            for i in range(n)]


def sweep(f0, f1, seconds, volume, seed=0, airy=0.0):
    # A tone gliding from f0 to f1 under a rounded envelope; airy adds a breath of noise (a whoosh).
    n = int(RATE * seconds)
    noise = Noise(seed)
    out, phase, low = [], 0.0, 0.0
    for i in range(n):
        t = i / n
        phase += 2 * math.pi * (f0 + (f1 - f0) * t) / RATE
        low += 0.08 * (noise.next() - low)
        env = math.sin(math.pi * t) ** 1.5
        out.append(volume * env * ((1 - airy) * math.sin(phase) + airy * 3 * low))
    return out


def thump(freq, seconds, volume, seed, grit=0.5):
    # A hit: a falling low tone under a burst of noise, both dying fast.
    n = int(RATE * seconds)
    noise = Noise(seed)
    out, phase, low = [], 0.0, 0.0
    for i in range(n):
        t = i / RATE
        phase += 2 * math.pi * freq * (1.0 + 1.5 * math.exp(-t / 0.02)) / RATE
        low += 0.3 * (noise.next() - low)
        env = min(1.0, t / 0.002) * math.exp(-t / (seconds * 0.25))
        out.append(volume * env * ((1 - grit) * math.sin(phase) + grit * low * 1.6))
    return out


def clang(freq, seconds, volume):
    # Struck metal: inharmonic partials ringing down.
    n = int(RATE * seconds)
    partials = [(1.0, 1.0), (2.32, 0.6), (4.25, 0.4), (6.63, 0.25)]
    return [volume * min(1.0, i / (RATE * 0.002)) * sum(a * math.exp(-i / (RATE * seconds * 0.3 / r)) * math.sin(2 * math.pi * freq * r * i / RATE) for r, a in partials) / 2.25
            for i in range(n)]


def arpeggio(notes, step, tail, volume, voice=None):
    voice = voice or (lambda f, s, v: bell(f, s, v))
    return mix(*[(step * k, voice(f, tail, volume)) for k, f in enumerate(notes)])


def scaled(samples, volume):
    top = max(abs(v) for v in samples) or 1.0
    return [v * volume / top for v in samples]


def effects():
    """The short effects of the screens and the fight, by file name (no extension)."""
    c5, e5, g5, a5, c6, e6, g6 = 523.25, 659.25, 783.99, 880.0, 1046.5, 1318.51, 1567.98
    return {
        # Taps and buttons.
        "btn_slot": scaled(pluck(1174.66, 0.08, 1.0, 0.5), 0.3),
        "ui_click": scaled(pluck(1396.91, 0.07, 1.0, 0.2), 0.28),
        "snd_button_ok": scaled(mix((0, pluck(880.0, 0.12, 1.0)), (0.05, pluck(1318.51, 0.16, 1.0))), 0.3),
        "snd_lock": scaled(mix((0, clang(1800.0, 0.08, 1.0)), (0.07, clang(1400.0, 0.12, 1.0))), 0.3),
        "snd_not_enough": scaled(mix((0, pluck(311.13, 0.14, 1.0)), (0.1, pluck(233.08, 0.2, 1.0))), 0.32),
        "pop_slide": scaled(sweep(300.0, 900.0, 0.22, 1.0, seed=11, airy=0.7), 0.25),
        "bg_white2t": scaled(sweep(900.0, 500.0, 0.16, 1.0, seed=12, airy=0.85), 0.2),
        "logo": scaled(arpeggio([c5, g5, c6, e6], 0.12, 1.0, 1.0), 0.35),
        # Boxes, purchases and rewards.
        "snd_box_open": scaled(mix((0, thump(180.0, 0.15, 1.0, 21, 0.4)), (0.1, arpeggio([g5, c6, e6], 0.06, 0.5, 1.0))), 0.4),
        "snd_box_extend": scaled(mix((0, sweep(400.0, 800.0, 0.18, 1.0, seed=22, airy=0.3)), (0.14, bell(c6, 0.3, 1.0))), 0.35),
        "snd_buy": scaled(mix((0, bell(e6, 0.25, 1.0)), (0.07, bell(g6, 0.35, 1.0)), (0.02, thump(600.0, 0.08, 0.5, 23, 0.8))), 0.35),
        "snd_get": scaled(arpeggio([c5, e5, g5, c6], 0.07, 0.45, 1.0), 0.38),
        "snd_coin": scaled(mix((0, bell(1975.53, 0.18, 1.0)), (0.05, bell(2637.02, 0.25, 1.0))), 0.25),
        "snd_dissamble": scaled(mix((0, thump(220.0, 0.18, 1.0, 24, 0.7)), (0.08, clang(1200.0, 0.25, 0.6)), (0.16, bell(g5, 0.3, 0.5))), 0.4),
        # Growing equipment.
        "snd_enhance_success": scaled(arpeggio([g5, c6, e6, g6], 0.06, 0.5, 1.0), 0.4),
        "snd_enhance_fail": scaled(mix((0, pluck(392.0, 0.3, 1.0)), (0.12, pluck(311.13, 0.4, 1.0))), 0.35),
        "snd_enhance_down": scaled(mix((0, pluck(392.0, 0.2, 1.0)), (0.1, pluck(329.63, 0.2, 1.0)), (0.2, pluck(261.63, 0.35, 1.0))), 0.35),
        "snd_enhance_destroy": scaled(mix((0, thump(110.0, 0.5, 1.0, 25, 0.6)), (0.03, clang(700.0, 0.4, 0.7))), 0.45),
        "snd_enhance_repair": scaled(mix((0, clang(1600.0, 0.15, 0.7)), (0.12, arpeggio([e5, a5, e6], 0.07, 0.4, 1.0))), 0.38),
        "snd_enhance_result": scaled(mix((0, sweep(500.0, 1200.0, 0.2, 1.0, seed=26, airy=0.5)), (0.15, bell(e6, 0.4, 1.0))), 0.35),
        "snd_enhance_move": scaled(mix((0, sweep(800.0, 300.0, 0.25, 1.0, seed=27, airy=0.5)), (0.2, bell(a5, 0.35, 1.0))), 0.35),
        "snd_promote_gage": scaled(sweep(300.0, 1200.0, 1.0, 1.0, seed=28, airy=0.25), 0.3),
        "snd_promote": scaled(mix((0, bell(g6, 0.4, 1.0)), (0.03, bell(c6, 0.5, 0.6))), 0.35),
        "snd_evolve": scaled(mix((0, sweep(200.0, 900.0, 2.3, 1.0, seed=29, airy=0.4)), (1.7, arpeggio([c6, e6, g6], 0.1, 0.5, 0.6))), 0.38),
        "snd_evolve_result": scaled(arpeggio([c5, g5, c6, e6, g6], 0.08, 0.7, 1.0), 0.4),
        "snd_evolve_result_mythic": scaled(mix((0, thump(130.0, 0.4, 0.8, 30, 0.3)), (0.05, arpeggio([c5, e5, g5, c6, e6, g6, 2093.0], 0.07, 0.9, 1.0))), 0.42),
        "snd_evolve_result_end": scaled(mix((0, bell(c6, 0.5, 1.0)), (0.0, bell(g5, 0.5, 0.7))), 0.3),
        "snd_level_up": scaled(arpeggio([c5, e5, g5, c6, e6], 0.06, 0.5, 1.0, pluck), 0.38),
        "snd_star": scaled(bell(e6, 0.3, 1.0), 0.3),
        "snd_star_punch": scaled(mix((0, thump(160.0, 0.2, 1.0, 31, 0.3)), (0.02, bell(g6, 0.3, 0.6))), 0.38),
        "snd_grade_boom": scaled(mix((0, thump(90.0, 0.5, 1.0, 32, 0.5)), (0.05, arpeggio([c6, g6], 0.05, 0.5, 0.6))), 0.42),
        "snd_flash": scaled(sweep(1200.0, 2400.0, 0.3, 1.0, seed=33, airy=0.6), 0.25),
        # The fight.
        "snd_hit": scaled(thump(140.0, 0.12, 1.0, 41, 0.55), 0.35),
        "snd_hit_magic": scaled(mix((0, thump(300.0, 0.1, 0.8, 42, 0.4)), (0.0, sweep(1400.0, 600.0, 0.15, 0.6))), 0.32),
        "snd_swing": scaled(sweep(600.0, 200.0, 0.14, 1.0, seed=43, airy=0.9), 0.22),
        "snd_block": scaled(clang(880.0, 0.3, 1.0), 0.35),
        "snd_stun": scaled(mix(*[(0.09 * k, bell(f, 0.2, 1.0)) for k, f in enumerate([1760.0, 1567.98, 1760.0, 1567.98])]), 0.25),
        "snd_bomb": scaled(thump(70.0, 0.6, 1.0, 44, 0.75), 0.45),
        "snd_die": scaled(mix((0, thump(120.0, 0.25, 1.0, 45, 0.5)), (0.05, sweep(400.0, 150.0, 0.3, 0.6))), 0.32),
        "snd_guard": scaled(mix((0, clang(660.0, 0.2, 1.0)), (0.0, sweep(300.0, 600.0, 0.2, 0.5, seed=46, airy=0.5))), 0.3),
        "snd_count_fight": scaled(mix((0, thump(98.0, 0.4, 0.8, 50, 0.4)), (0.0, clang(392.0, 0.6, 0.8)), (0.02, pluck(783.99, 0.4, 0.5))), 0.42),
        "snd_buff": scaled(mix((0, sweep(500.0, 1000.0, 0.3, 0.6, seed=48, airy=0.3)), (0.05, arpeggio([e6, g6, 2093.0], 0.05, 0.35, 1.0))), 0.28),
        "snd_summon": scaled(mix((0, sweep(150.0, 450.0, 0.5, 1.0, seed=49, airy=0.5)), (0.3, bell(a5, 0.4, 0.6))), 0.35),
        "snd_hited": scaled(mix((0, thump(260.0, 0.1, 1.0, 47, 0.4)), (0.02, bell(1975.53, 0.15, 0.7))), 0.32),
    }


# --- Battle looks: the gold goblin's tap -------------------------------------------------------
def goblin_tap():
    # A bright coin-like tick with a short fall: two bells a fifth apart struck almost together.
    out = [0.0] * int(RATE * 0.25)
    for k, f in enumerate([1318.51, 1975.53]):
        start = int(RATE * 0.025 * k)
        for i, v in enumerate(bell(f, 0.22, 0.35)):
            if start + i < len(out):
                out[start + i] += v
    return out


def battle_look_sounds():
    write("snd_goblin_hit.wav", goblin_tap())
# -----------------------------------------------------------------------------------------------


if __name__ == "__main__":
    write("title_bgm.wav", title_tune())
    write("click.wav", click())
    write("lobby_bgm.wav", lobby_tune())
    write("lobby_night_bgm.wav", lobby_night_tune())
    for name, (root, steps, length) in BATTLE_TUNES.items():
        write("bgm_" + name + ".wav", battle_tune(root, steps, length))
    for name, (notes, step, tail) in CARD_CHIMES.items():
        write(name + ".wav", chime(notes, step, tail))
    for name, samples in effects().items():
        write(name + ".wav", samples)
    battle_look_sounds()

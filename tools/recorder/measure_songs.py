#!/usr/bin/python3
"""Figures of flawless plays made by the recorder: how loud four songs are, their peaks and stereo width, how loud the
effects and the music loops sit beside them, and the songs' tonal balance against the same MIDI files played dry by
fluidsynth with the FluidR3_GM font.

Besides the music, a song's MIDI file holds the notes that tell the chart converter what to make: the lane notes, the
start and the tempo steps. The build writes them so that a player does not sound them (the markers on a silent channel,
the lane keys let go as soon as they are struck), so the reference is the file as it stands.

usage, from the project's root:  /usr/bin/python3 tools/recorder/measure_songs.py [song ...]

Needs python3-numpy, python3-scipy and sox. The tonal comparison also needs fluidsynth and fluid-soundfont-gm; where
either is missing it is skipped, and the figures say so. They are a yardstick only: nothing of them goes into the game.
The exit code is 1 when a figure misses its mark, the balance of the music and the effects included.
"""
import os
import re
import shutil
import subprocess
import sys
import tempfile

import numpy as np
import scipy.io.wavfile as wavfile
import scipy.signal as signal

SONGS = sys.argv[1:] or ["FurElise", "Romance", "Entertainer", "Greensleeves"]
FONT = "/usr/share/sounds/sf2/FluidR3_GM.sf2"
RATE = 48_000
CENTRES = [63, 125, 250, 500, 1000, 2000, 4000, 8000]
LOUDNESS, LOUDNESS_SPREAD, PEAK, CORRELATION = -18, 3, 0.97, 0.95
BAND_SPREAD, TOP_BAND_SPREAD = 6, 10
# In balance: a music loop, heard for minutes as a song is, within a few LU of the songs; an effect, heard for a moment,
# neither shouting over their loud moments nor lost under them.
MUSIC_SPREAD, EFFECT_RANGE = 4, (-12, 6)

# What the game plays between songs and after them, and a few effects heard often, as the game names their files.
MUSIC = ["SE_DefaultBGM", "SE_ResultBGM", "SE_ResultCheers_Loop"]
EFFECTS = ["SE_DefaultButton", "SE_GetGoodsCount", "SE_Purchase", "SE_Ingame_Start", "SE_miss", "SE_ResultCheers",
           "SE_MissionComplete", "SE_ResultGetStar3"]


def why_no_reference():
    if not shutil.which("fluidsynth"):
        return "fluidsynth is not installed"
    if not os.path.exists(FONT):
        return f"there is no {FONT}: install fluid-soundfont-gm"
    return None


def read(path):
    rate, x = wavfile.read(path)
    x = x.astype(np.float64) / (32768.0 if x.dtype == np.int16 else 1.0)
    return rate, (x if x.ndim == 2 else np.stack([x, x], 1))


def k_weighted(x, rate):
    """The ear's weighting of loudness measurement, at 48 kHz."""
    assert rate == RATE
    y = signal.lfilter([1.53512485958697, -2.69169618940638, 1.19839281085285],
                       [1, -1.69065929318241, 0.73248077421585], x, axis=0)
    return signal.lfilter([1.0, -2.0, 1.0], [1, -1.99004745483398, 0.99007225036621], y, axis=0)


def block_powers(x, rate):
    """Mean square in 400 ms blocks that overlap by three quarters, summed over the channels."""
    y = k_weighted(x, rate)
    w, h = int(0.4 * rate), int(0.1 * rate)
    if len(y) < w:
        y = np.concatenate([y, np.zeros((w - len(y), 2))])
    return np.array([(y[i:i + w] ** 2).mean(axis=0).sum() for i in range(0, len(y) - w + 1, h)])


def to_lufs(power):
    return -0.691 + 10 * np.log10(power + 1e-20)


def integrated(x, rate):
    power = block_powers(x, rate)
    gated = power[to_lufs(power) > -70]
    gated = gated[to_lufs(gated) > to_lufs(gated.mean()) - 10]
    return to_lufs(gated.mean())


def loudest_moment(x, rate):
    return to_lufs(block_powers(x, rate).max())


def bands(x, rate):
    f, p = signal.welch(x.mean(axis=1), rate, nperseg=1 << 15)
    level = np.array([10 * np.log10(p[(f >= c / 2 ** 0.5) & (f < c * 2 ** 0.5)].sum() + 1e-30) for c in CENTRES])
    return level - level[3:5].mean()


def master_level():
    source = open("src/game/core/sound/SoundManager.cs", encoding="utf-8").read()
    found = re.search(r"const float MasterLevel = ([0-9.]+)f;", source)
    if not found:
        sys.exit("cannot find MasterLevel in src/game/core/sound/SoundManager.cs")
    return float(found.group(1))


def as_played(name, work, gain):
    """An effect's file at the level the game plays it with both volume options full."""
    out = f"{work}/{name}.wav"
    subprocess.run(["sox", f"artifacts/content/Sound/EffectSound/{name}.ogg", "-r", str(RATE), "-c", "2", "-b", "16",
                    out], check=True, capture_output=True)
    rate, x = read(out)
    return rate, x * gain


def main():
    if not os.path.isdir("tools/recorder"):
        sys.exit("run this from the project's root")
    build = subprocess.run("dotnet build -c Release tools/recorder".split(), capture_output=True, text=True)
    if build.returncode:
        sys.exit("the recorder does not build:\n" + build.stdout[-2000:])

    no_reference = why_no_reference()
    work = tempfile.mkdtemp(prefix="ruvo-figures-")
    short, played = [], []
    print(f"{'song':<14}{'LUFS':>7}{'peak':>7}{'L/R':>7}   octave bands from 63 Hz against the MIDI file's music, dB")
    for song in SONGS:
        out = f"{work}/{song}.wav"
        run = subprocess.run(["dotnet", "run", "-c", "Release", "--no-build", "--project", "tools/recorder", "--",
                              song, "--out", out], capture_output=True, text=True)
        if run.returncode:
            sys.exit(f"{song}: {run.stderr.strip()}")
        rate, x = read(out)
        played.append(x)
        loudness, peak = integrated(x, rate), np.abs(x).max()
        correlation = np.corrcoef(x[:, 0], x[:, 1])[0, 1] if x[:, 0].std() and x[:, 1].std() else 1.0

        midi = f"artifacts/midi/{song}.mid"
        if no_reference or not os.path.exists(midi):
            shape = f"skipped: {no_reference or 'there is no ' + midi}"
        else:
            subprocess.run(["fluidsynth", "-ni", "-R", "0", "-C", "0", "-r", str(RATE), "-F", f"{work}/{song}-ref.wav",
                            FONT, midi], check=True, capture_output=True)
            off = bands(x, rate) - bands(read(f"{work}/{song}-ref.wav")[1], rate)
            shape = " ".join(f"{v:+4.0f}" for v in off)
            if max(abs(off[:-1])) > BAND_SPREAD or abs(off[-1]) > TOP_BAND_SPREAD:
                short.append(f"{song} tonal balance")

        print(f"{song:<14}{loudness:7.1f}{peak:7.2f}{correlation:7.3f}   {shape}")
        if abs(loudness - LOUDNESS) > LOUDNESS_SPREAD:
            short.append(f"{song} loudness")
        if peak > PEAK:
            short.append(f"{song} peak")
        if correlation > CORRELATION:
            short.append(f"{song} stereo width")

    # Balance: music against the play's integrated loudness, as both are listened to for minutes; an effect, which lasts
    # a moment, by its loudest 400 ms against the play's loudest moments.
    play = np.concatenate(played)
    play_whole = integrated(play, RATE)
    play_moments = np.percentile(to_lufs(block_powers(play, RATE)), 95)
    gain = master_level()
    print(f"\nthe songs together: {play_whole:.1f} LUFS, and 95% of their moments under {play_moments:.1f} LUFS")
    print(f"at the master level of {gain} with both volumes full, against the songs:")
    for name in MUSIC:
        rate, x = as_played(name, work, gain)
        level = integrated(x, rate) - play_whole
        print(f"  {name:<22} {level:+5.1f} LU, integrated")
        if abs(level) > MUSIC_SPREAD:
            short.append(f"{name} balance")
    for name in EFFECTS:
        rate, x = as_played(name, work, gain)
        level = loudest_moment(x, rate) - play_moments
        print(f"  {name:<22} {level:+5.1f} LU, loudest moment")
        if not EFFECT_RANGE[0] <= level <= EFFECT_RANGE[1]:
            short.append(f"{name} balance")

    shutil.rmtree(work)
    if no_reference:
        print(f"\nThe tonal balance was not compared, because {no_reference}.")
    print(f"\n{len(short)} short: " + ", ".join(short) if short else "\nevery figure within its mark")
    return 1 if short else 0


if __name__ == "__main__":
    sys.exit(main())

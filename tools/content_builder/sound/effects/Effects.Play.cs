/*
 * Builds the sounds heard during a song and on its results, and a cheering loop. InPlay and
 * AfterPlay list named effects with the functions that make them; Firework is a helper that one of
 * those entries layers three times at different pitches. CheeringLoop stands outside both lists
 * and shapes its own room and loop. Layers are timed by hand, so offsets, step lengths and the
 * number of words in a note string depend on each other.
 */
using static Ruvo.ContentBuilder.Foley;
using static Ruvo.ContentBuilder.Voices;

namespace Ruvo.ContentBuilder;

internal static partial class Effects
{
    // Songs are in every key, so what is heard during one is short or unpitched. Only the misses are meant to clash.
    private static Effect[] InPlay =>
    [
        new("SE_Ingame_Start", Plain, () => Whoosh(0.3, 500, 3500).Gain(0.4).Add(Celesta.Play("G5 C6+G6", 0.11), 0.08)),
        new("SE_miss", Grand, () => Nylon.PlayDamped("E2+A#2+D#3+E3+A3 - - -", 0.1).Add(Noises.MutedStrum(6, 2200), gain: 0.5)),
        new("SE_miss_P", Grand, () => Keys.PlayDamped("C3+C#3+F#3+G3+C#4 - - -", 0.11).Add(Piano.Knock(400, seed: 1), gain: 0.4)),
        new("SE_InGameMiss_NoteOut", Grand, () => Nylon.PlayDamped("G3 F#3 F3 B2+E3 - - -", 0.13)),
        new("SE_InGameMiss_NoteOut_P", Grand, () => Keys.PlayDamped("G4 Eb4 C4 F#2+C3+F#3 - - - -", 0.12)),
        new("SE_IngameGetBox", Plain, () => Wood.Play("G5").Add(Bubble.Play("C6 G6", 0.06), 0.03, 0.8)),
        new("SE_IngameTabBomb", Plain, () => Wood.Play("C4 F#4", 0.05).Add(Crackle(0.35, 4500), 0.04, 0.35)),
        new("SE_IngameExplodeBomb", Grand, () => Thump(58, decay: 8).Add(Rumble(0.9, 260).Decay(4))
            .Add(Burst(1300, decay: 16), gain: 0.5).Add(Crackle(0.7, 1500), 0.1, 0.15)),
        new("SE_GetPotion", Plain, () => Bubble.Play("C5 G5 E5 C6 G6", 0.05).Add(Glass.Play("C7"), 0.22, 0.3)),
        new("SE_BonusTime_Get_Gold", Faint, () => Coin.Play("A6 E7", 0.045)),
        new("SE_AngelWing", Plain, () => Choir.Play("C5+E5+G5+D6").Add(SoftNylon.Play("C4 G4 C5 D5 E5 G5 C6 D6", 0.06), gain: 0.4)
            .Add(Whoosh(0.25, 900, 400), 0, 0.4).Add(Whoosh(0.25, 1100, 450), 0.3, 0.4)),
        new("SE_ChallengeMissionClear", Grand, () => Horn.PlayDamped("G4 C5 E5 G5 - E5 C5+G5 - - -", 0.085)
            .Add(Chime.Play("C7"), 0.51, 0.3)),
        new("SE_ChallengeGameEnd", Grand, () =>
            Keys.PlayDamped("E5 D5 C5 A4 - F3+C4+Ab4 - - C3+G3+E4+G4 - - - - -", 0.15, overlap: 1)),
    ];

    /// <summary>
    /// An accent often lands on a step of the tune: in SE_MissionComplete the last marimba chord is
    /// the seventh word, at 6 * 0.075 = 0.45, just where the nylon enters. In SE_ResultCheers the
    /// fades come before the chirps are added, so only the applause dies away. In
    /// SE_ResultClearFireworks the first burst at 0.28 overlaps the end of the 0.3 second slide.
    /// </summary>
    private static Effect[] AfterPlay =>
    [
        new("SE_ResultCheers", Grand, () => Applause(2.8, seed: 1).FadeIn(0.15).FadeOut(1.7)
            .Add(Chirps((0.16, 88, 96, 0), (0.42, 88, 90, 8)), 0.2, 0.5).Add(Chirps((0.3, 91, 98, 2)), 1.05, 0.3)),
        new("SE_ResultGetStar1", Plain, () => Chime.Play("C6+G6").Add(Thump(131), gain: 0.6)
            .Add(Burst(6000, decay: 14), gain: 0.15)),
        new("SE_ResultGetStar3", Grand, () => Chime.Play("E6 G6 C6+E6+C7", 0.06).Add(Thump(98), gain: 0.8)
            .Add(Keys.Play("C4+G4+E5"), 0.12).Add(Sparkle(0.7, seed: 3), 0.2, 0.4)),
        new("SE_ResultSubGoodsCount", Plain, () => Marimba.Play("E5 A5", 0.06).Add(Coin.Play("A6"), 0.06, 0.3)),
        new("SE_ResultClearFireworks", Plain, () => Slide(0.3, 84, 98, wobble: 0.2).Gain(0.4)
            .Add(Firework(80), 0.28).Add(Firework(105), 0.7, 0.6).Add(Firework(68), 0.98, 0.8)),
        new("SE_ShutterSound", Plain, () => Burst(3200, decay: 170).Add(Burst(1100, decay: 60), 0.012, 0.5)
            .Add(Burst(2100, decay: 120), 0.095).Add(Wood.Play("D5"), 0.095, 0.4)),
        new("SE_SecretMusicUnlock", Grand, () => Wood.Play("A5 D5", 0.08).Gain(0.6)
            .Add(Celesta.Play("A4 E5 B5 C6 F5 C6 E6 A6 C6+G6+D7", 0.12), 0.2).Add(Choir.Play("C4+G4+E5"), 0.9, 0.8)),
        new("SE_MissionComplete", Grand, () => Marimba.Play("C5 E5 G5 . A5 . E5+G5+C6", 0.075)
            .Add(Nylon.Play("C3+G3+C4+E4"), 0.45, 0.7)),
        new("SE_Stamp", Plain, () => Thump(110, decay: 26).Add(Burst(900, decay: 55), gain: 0.7)
            .Add(Wood.Play("C4"), 0.11, 0.25)),
        new("SE_AttandenceCheck", Plain, () => Whoosh(0.07, 2500, 1500).Gain(0.3).Add(Whoosh(0.13, 1800, 4500), 0.08, 0.4)
            .Add(Celesta.Play("F5+A5 G5+C6", 0.13), 0.16)),
    ];

    /// <summary>
    /// All three layers follow one pitch, so a deeper thump also gets a darker burst and crackle:
    /// 80 hertz gives 720 and 3600, while 105 gives 945 and 4725. The crackle trails the thump by
    /// 0.12 seconds.
    /// </summary>
    private static Wave Firework(double hertz) =>
        Thump(hertz, decay: 14).Add(Burst(hertz * 9, decay: 13), gain: 0.7).Add(Crackle(0.9, hertz * 45), 0.12, 0.3);

    private static Wave CheeringLoop()
    {
        // The second group of chirps starts at 3.9, so a shorter loop would have to move it.
        const double Seconds = 6;
        // The order matters. The wave is first lengthened to seven seconds, which leaves the
        // one-second room somewhere to ring out after the applause stops at six. Loop comes last,
        // so that it works on the sound with its echo, and is given the six seconds of the
        // applause rather than the seven of the wave.
        return Applause(Seconds, seed: 2)
            .Add(Chirps((0.35, 89, 96, 2)), 1.1, 0.35).Add(Chirps((0.12, 93, 97, 0), (0.3, 91, 92, 5)), 3.9, 0.3)
            .Lasting(Seconds + 1).InRoom(wet: 0.6, seconds: 1).Loop(Seconds);
    }
}

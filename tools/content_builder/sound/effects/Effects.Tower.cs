/*
 * Builds the sounds for placing and changing objects, finishing levels and opening floors, the
 * chirped speech of the birds, and a hovering tone that repeats. Tower and Birds list named
 * effects with the functions that make them. HoveringLoop is separate and follows a stricter rule:
 * each part of it must complete whole cycles within its length, whereas the listed effects simply
 * end.
 */
using static Ruvo.ContentBuilder.Foley;
using static Ruvo.ContentBuilder.Voices;

namespace Ruvo.ContentBuilder;

internal static partial class Effects
{
    /// <summary>
    /// Offsets are written out, so a changed step or an added word calls for new ones. In
    /// SE_CompleteLevelFinish the keys enter at 0.33, the horn's fourth step of 0.11, and cymbal
    /// and sparkle at 1.1, on its last chord. In SE_ReduceSettingTime the strikes close up from
    /// four steps apart to one, the last at 22 * 0.035 = 0.77, and the chime answers at 0.83.
    /// SE_CompleteChangeObj fades and then reverses, so the marimba swells in; the layers added
    /// afterwards run forwards.
    /// </summary>
    private static Effect[] Tower =>
    [
        new("SE_SelectObj", Faint, () => Marimba.Play("A5").Add(Bubble.Play("A4"), gain: 0.5)),
        new("SE_LobbySetTower", Plain, () => Wood.Play("E4 . E4 . G4 . . . . . . . E4 E4 A4", 0.09)
            .Add(Whoosh(0.17, 1300, 2300), 0.5, 0.45).Add(Whoosh(0.17, 2100, 1100), 0.72, 0.45).Add(Thump(120), 1.26, 0.6)),
        new("SE_SetCompleteObj", Plain, () => Thump(131).Add(Marimba.Play("G4 C5 E5 C6", 0.055), 0.04, 0.7)
            .Add(Sparkle(0.3, seed: 6), 0.2, 0.3)),
        new("SE_CompleteChangeObj", Plain, () => Marimba.Play("G4 C5 E5", 0.06).Lasting(0.4).FadeOut(0.1).Reverse()
            .Add(Whoosh(0.35, 3200, 500), gain: 0.4).Add(Bubble.Play("G4"), 0.39, 0.6)),
        new("SE_NoticeCompleteObj", Plain, () => Bell.Play("E6 C6", 0.2).Decay(1.5)),
        new("SE_ChangeObjModeStart", Faint, () => Slide(0.45, 60, 76, wobble: 0.25).FadeIn(0.08)
            .Add(Wood.Play("C5 D5 E5 G5 A5", 0.08), gain: 0.4)),
        new("SE_ChangeObjModeOn", Plain, () => Bubble.Play("A5").Add(SoftNylon.PlayDamped("D4+A4+E5", 0.3), 0.03)),
        new("SE_ReduceSettingTime", Plain, () => Wood.Play("A5 . . . E5 . . . A5 . . E5 . . A5 . E5 . A5 E5 A5 E5 A5", 0.035)
            .Add(Whoosh(0.8, 500, 4200), gain: 0.4).Add(Chime.Play("D7"), 0.83, 0.7)),
        new("SE_CompleteLevelSign", Plain, () => Whoosh(0.2, 2200, 500).Gain(0.4).Add(Guitar.Knock(900), 0.17)
            .Add(Bell.Play("C5+G5"), 0.2, 0.8)),
        new("SE_CompleteLevelFinish", Grand, () => Horn
            .PlayDamped("G4 G4 G4 E4+C5 - - F4+A4 - G4+B4 - G4+C5+E5 - - - - - - -", 0.11)
            .Add(Keys.Play("C3+G3 - - F2+F3 - G2+G3 - C2+C3+G3", 0.11), 0.33, 0.6)
            .Add(Cymbal(), 1.1, 0.2).Add(Sparkle(0.9, seed: 7), 1.1, 0.35)),
        new("SE_OpenNewLevel", Grand, () => Nylon.Play("C3 G3 C4 E4 G4 A4 C5 E5 G5 A5", 0.055).Gain(0.6)
            .Add(Celesta.Play("C6+E6+G6"), 0.58).Add(Choir.Play("C4+E4+A4"), 0.3, 0.6)),
        new("SE_FloorOpen", Plain, () => Wood.Play("D4 G3", 0.07).Add(Rumble(0.6, 330).FadeIn(0.2), 0.08, 0.5)
            .Add(Marimba.Play("D4 G4 D5", 0.12), 0.25, 0.8)),
        new("SE_Earthquake", Grand, () => Rumble(2.4, 95).Shape(time => 1 + 0.45 * Math.Sin(52 * time)).FadeIn(0.15)
            .Add(Crackle(2, 700), 0.15, 0.3).Add(Thump(55, decay: 9), 0, 0.7).Add(Thump(62, decay: 9), 0.8, 0.5)),
        new("SE_UFODisappear", Plain, () => Slide(0.75, 67, 100, wobble: 1.3).Add(Whoosh(0.7, 600, 5500), gain: 0.35)
            .Add(Chime.Play("G7"), 0.72, 0.4)),
    ];

    /// <summary>
    /// The tuples are chirps in the order they are heard. SE_SupportSpeak_6 repeats one short chirp
    /// five times before a longer one. The two tutorial voices also start with a soft chord, on
    /// nylon for the guitar and on keys for the piano.
    /// </summary>
    private static Effect[] Birds =>
    [
        new("SE_SupportSpeak_1", Faint, () => Chirps((0.07, 84, 91, 1), (0.13, 86, 96, 2))),
        new("SE_SupportSpeak_2", Faint, () => Chirps((0.06, 93, 88, 2), (0.06, 93, 88, 2), (0.16, 88, 93, -2))),
        new("SE_SupportSpeak_3", Faint, () => Chirps((0.24, 81, 84, 8))),
        new("SE_SupportSpeak_4", Faint, () => Chirps((0.05, 84, 84, 2), (0.05, 88, 88, 2), (0.05, 91, 91, 2), (0.12, 96, 93, 2))),
        new("SE_SupportSpeak_5", Faint, () => Chirps((0.15, 91, 91, 1), (0.22, 88, 84, 2))),
        new("SE_SupportSpeak_6", Faint, () => Chirps([.. Enumerable.Repeat((0.03, 95.0, 89.0, 1.0), 5), (0.1, 86, 93, 0)])),
        new("SE_SupportSpeakType_1", Faint, () => Chirps((0.09, 79, 84, 3), (0.09, 81, 79, 3))),
        new("SE_SupportSpeakType_2", Faint, () => Chirps((0.12, 67, 69, 3), (0.28, 69, 64, 3))),
        new("SE_SupportSpeakType_3", Faint, () => Chirps((0.04, 98, 100, 2), (0.04, 98, 100, 2), (0.09, 96, 103, 0))),
        new("SE_TutorialSpeak_Guitar", Faint, () =>
            Chirps((0.07, 76, 81, 2), (0.06, 79, 76, 2), (0.06, 74, 79, 1), (0.13, 81, 79, 3))
            .Add(SoftNylon.PlayDamped("G3+E4", 0.3), gain: 0.5)),
        new("SE_TutorialSpeak_Piano", Faint, () =>
            Chirps((0.06, 88, 91, 2), (0.09, 93, 88, 1), (0.05, 86, 88, 2), (0.12, 88, 96, -1))
            .Add(SoftKeys.PlayDamped("E5+C6", 0.3), gain: 0.5)),
    ];

    /// <summary>Whole numbers of hertz, and wobbles that average out, bring every tone back to its first phase.</summary>
    private static Wave HoveringLoop()
    {
        // Any whole number of seconds keeps the loop closed; a fraction could cut a tone or a
        // wobble in mid-cycle.
        const double Seconds = 2;
        // The whole-number parameters enforce the rule. At 523 hertz, two seconds hold 1046
        // cycles, and a rate of 6 makes 12 full wobbles between 501 and 545 hertz, whose rises and
        // falls cancel out.
        static Wave Warble(int hertz, int depth, int rate) =>
            Wave.Tone(Seconds, time => hertz + depth * Math.Sin(Math.Tau * rate * time), 0.1);

        // The swell comes after the adding, so the three tones breathe together. It runs between
        // 0.75 and 1.25 once a second, and so ends the loop at the level where it began.
        return Warble(523, depth: 22, rate: 6).Add(Warble(784, depth: 30, rate: 5), gain: 0.4)
            .Add(Warble(131, depth: 2, rate: 1), gain: 0.5)
            .Shape(time => 1 + 0.25 * Math.Sin(Math.Tau * time));
    }
}

/*
 * Turns the velocity of a note into two things at once: which recorded layer of its pitch is
 * played, and how loud. GetFXSound adds the layer's index to the pitch's first sample from
 * BaseSample, and GetVelocityToVolume answers separately from its own tables. The lengths of the
 * layer tables also serve as strides through FXSound, so a layer added or dropped here has to
 * match the order of that enum.
 */
using static MIDI.Note_Table;

namespace MIDI;

public sealed partial class GuitarConverter
{
    // The highest velocity that each layer of a pitch serves.
    private static readonly int[] VELOCITY_DEFAULT_VALUE = [82, 84, 86, 88, 90, 100, 110, 120, 123, 126, 127];
    private static readonly int[] VELOCITY_E0_VALUE = [100, 110, 120, 127];
    private static readonly int[] VELOCITY_PIANO_VALUE = [82, 90, 110, 120];

    private static readonly int[] VELOCITY_VOLUME_VALUE = [100, 110, 120];
    private static readonly int[] PERCENT60_VOLUME_VALUE = [121, 124];
    private static readonly int[] PERCENT80_VOLUME_VALUE = [81, 83, 85, 87, 89, 122, 125];
    private static readonly int[] PERCENT100_VOLUME_VALUE = [82, 84, 86, 88, 90, 123, 126, 127];

    /// <summary>The sample of a pitch. A velocity above all of its layers takes the first.</summary>
    public static FXSound GetFXSound(int pitch, int velocity) =>
        BaseSample((Note_Table)pitch) + Math.Max(0, Array.FindIndex(Layers((Note_Table)pitch), top => top >= velocity));

    /// <summary>
    /// The tables settle 121 to 127 and 81 to 90, so the search for a breakpoint above finds one
    /// for every other velocity from 0 to 120. Between breakpoints the volume climbs from 0 to 1
    /// and starts again: 50 gives 0.5, 100 gives 1, 105 gives (105 - 100) / (110 - 100) = 0.5.
    /// </summary>
    public static float GetVelocityToVolume(int velocity)
    {
        if (PERCENT60_VOLUME_VALUE.Contains(velocity)) return 0.6f;
        if (PERCENT80_VOLUME_VALUE.Contains(velocity)) return 0.8f;
        if (PERCENT100_VOLUME_VALUE.Contains(velocity)) return 1;

        var below = VELOCITY_VOLUME_VALUE.LastOrDefault(breakpoint => breakpoint < velocity);
        var above = VELOCITY_VOLUME_VALUE.First(breakpoint => breakpoint >= velocity);
        return (float)(velocity - below) / (above - below);
    }

    /// <summary>
    /// D_1 lies two semitones above C_1, so its samples start 2 * 4 = 8 places after C1_1.
    /// AddCheckList registers no sound for a pitch that ends in None.
    /// </summary>
    private static FXSound BaseSample(Note_Table pitch) => pitch switch
    {
        C_0 => FXSound.C0,
        D_0 => FXSound.D0,
        E_0 => FXSound.E0_100,
        F_0 => FXSound.F0,
        G_0 => FXSound.G0,
        A_0 => FXSound.A0,
        B_0 => FXSound.B0,
        >= C_1 and < E_1 => FXSound.C1_1 + VELOCITY_PIANO_VALUE.Length * (pitch - C_1),
        >= E_1 and <= C_5 => FXSound.E1_1 + VELOCITY_DEFAULT_VALUE.Length * (pitch - E_1),
        > C_5 and <= C_6 => FXSound.C5Sharp_1 + VELOCITY_PIANO_VALUE.Length * (pitch - C_Sharp_5),
        _ => FXSound.None,
    };

    private static int[] Layers(Note_Table pitch) => pitch switch
    {
        C_0 or D_0 or F_0 or G_0 or A_0 or B_0 => [],
        E_0 => VELOCITY_E0_VALUE,
        (>= C_1 and < E_1) or (> C_5 and <= C_6) => VELOCITY_PIANO_VALUE,
        _ => VELOCITY_DEFAULT_VALUE,
    };
}

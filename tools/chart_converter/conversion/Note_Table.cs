/*
 * Names the pitches 12 to 107 so that raw note numbers can be cast to them and back. Each octave
 * starts at a multiple of 12 and its members rise by one, which the converter needs: it compares
 * pitches as ranges and subtracts them to count semitones.
 */
namespace MIDI;

/// <summary>MIDI note numbers. Octaves count from note 24, so A_3 is 440 Hz; the one below that is called Minor.</summary>
public enum Note_Table
{
    C_Minor = 12, C_Sharp_Minor, D_Minor, D_Sharp_Minor, E_Minor, F_Minor,
    F_Sharp_Minor, G_Minor, G_Sharp_Minor, A_Minor, A_Sharp_Minor, B_Minor,
    C_0 = 24, C_Sharp_0, D_0, D_Sharp_0, E_0, F_0, F_Sharp_0, G_0, G_Sharp_0, A_0, A_Sharp_0, B_0,
    C_1 = 36, C_Sharp_1, D_1, D_Sharp_1, E_1, F_1, F_Sharp_1, G_1, G_Sharp_1, A_1, A_Sharp_1, B_1,
    C_2 = 48, C_Sharp_2, D_2, D_Sharp_2, E_2, F_2, F_Sharp_2, G_2, G_Sharp_2, A_2, A_Sharp_2, B_2,
    C_3 = 60, C_Sharp_3, D_3, D_Sharp_3, E_3, F_3, F_Sharp_3, G_3, G_Sharp_3, A_3, A_Sharp_3, B_3,
    C_4 = 72, C_Sharp_4, D_4, D_Sharp_4, E_4, F_4, F_Sharp_4, G_4, G_Sharp_4, A_4, A_Sharp_4, B_4,
    C_5 = 84, C_Sharp_5, D_5, D_Sharp_5, E_5, F_5, F_Sharp_5, G_5, G_Sharp_5, A_5, A_Sharp_5, B_5,
    C_6 = 96, C_Sharp_6, D_6, D_Sharp_6, E_6, F_6, F_Sharp_6, G_6, G_Sharp_6, A_6, A_Sharp_6, B_6,
}

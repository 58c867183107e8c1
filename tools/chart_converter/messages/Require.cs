/*
 * Hands a value back if it lies within inclusive bounds and throws otherwise, so a check fits
 * inside the expression using it.
 */
namespace MIDI;

/// <summary>The range checks of the message model.</summary>
internal static class Require
{
    public static int Within(int value, int lowest, int highest, string parameter, string message) =>
        value >= lowest && value <= highest ? value : throw new ArgumentOutOfRangeException(parameter, message);

    public static int Index(int index, int count, string message) => Within(index, 0, count - 1, nameof(index), message);
}

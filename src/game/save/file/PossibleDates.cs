using System.Reflection;

namespace Ruvo;

/// <summary>
/// Tells of each date in a save just read that named no moment at all, and was read as the nearest one that does: a file
/// spoilt or edited by hand keeps the player's progress, and the line says what it held.
/// </summary>
internal static class PossibleDates
{
    // Found by their type, so that a date the profile gains later is looked at too.
    private static readonly FieldInfo[] ProfileDates =
        [.. typeof(LocalPlayerInfoData).GetFields().Where(field => field.FieldType == typeof(BinaryDate))];

    public static void Report(LocalPlayerInfoData profile)
    {
        foreach (var field in ProfileDates)
            Report(field.Name, (BinaryDate)field.GetValue(profile)!);
    }

    public static void Report(string name, BinaryDate date)
    {
        if (date.Impossible is { } held)
            Faults.Report($"The save held {name} {held}, which names no moment, and now holds {DateText.From(date.Time)}.");
    }
}

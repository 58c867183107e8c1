namespace Ruvo;

/// <summary>The three dates that the save holds as text.</summary>
internal static class SavedDate
{
    /// <summary>A moment before any play, so that whatever waits for it is due at once.</summary>
    public static readonly string LongAgo = DateText.From(new DateTime(2020, 8, 31));

    /// <summary>Stores the date in the model; a text that is no date is reported and the model keeps what it has.</summary>
    public static void Restore(string text, Action<DateTime> store, string function, string key)
    {
        if (DateText.TryParse(text, out var time))
            store(time);
        else
            AnalyticsManager.Instance.LogEventDateFormat(function, key, text, "");
    }
}

namespace Ruvo.ContentBuilder;

/// <summary>A "name: text" line of a score, which knows where it stands so that it can be blamed.</summary>
internal sealed record ScoreLine(string File, int Number, string Text)
{
    public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public ContentException Fault(string message) => new(File, Number, message);
}

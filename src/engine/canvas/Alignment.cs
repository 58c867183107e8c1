namespace Ruvo.Engine;

/// <summary>Where content sits in a rectangle that has room to spare.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

internal static class AlignmentExtensions
{
    /// <summary>The share of the spare room that lies to the left of the content and above it.</summary>
    public static Vector2 Lead(this Alignment alignment) => new((int)alignment % 3 / 2f, (int)alignment / 3 / 2f);
}

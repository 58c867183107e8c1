using System.Globalization;

namespace Ruvo;

/// <summary>Parsing that never throws and reads the same on every device.</summary>
public static class ParsingExtensions
{
    public static T Parse<T>(this string? text, T def) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : def;
}

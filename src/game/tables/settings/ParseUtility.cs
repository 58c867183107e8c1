using System.Globalization;

namespace Ruvo;

/// <summary>Reads the value texts of the key-value tables as the type that the reader asks for.</summary>
public static class ParseUtility
{
    /// <summary>A text that does not convert gives the default of its type and an analytics event.</summary>
    public static T GetValue<T>(string? value, string debugFunc, string key)
    {
        try
        {
            return GetValue<T>(value);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentNullException)
        {
            (string Name, string Value)[] parameters =
                [("Func", debugFunc + ".ParseUtility.GetValue()"), ("key", key), ("value", value ?? ""), ("Exception", "")];
            AnalyticsManager.Instance.LogEvent("[Doubt] GetValue", parameters, parameters.ToDictionary(), true);
            return default!;
        }
    }

    /// <summary>Throws for a text that does not convert. A type that no table holds gives its default.</summary>
    public static T GetValue<T>(string? value)
    {
        if (typeof(T) == typeof(string))
            return (T)(object?)value!;

        return default(T) switch
        {
            int => Parse<int>(),
            float => Parse<float>(),
            long => Parse<long>(),
            short => Parse<short>(),
            byte => Parse<byte>(),
            double => Parse<double>(),
            bool => (T)(object)(value ?? throw new ArgumentNullException(nameof(value)))
                .Equals("true", StringComparison.OrdinalIgnoreCase),
            _ => default!,
        };

        T Parse<TNumber>() where TNumber : IParsable<TNumber> => (T)(object)TNumber.Parse(value!, CultureInfo.InvariantCulture);
    }
}

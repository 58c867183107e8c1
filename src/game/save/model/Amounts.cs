namespace Ruvo.GameData;

/// <summary>Arithmetic on held amounts that stops at the ends of the int range rather than wrapping round to the other end.</summary>
public static class Amounts
{
    public static int Sum(int a, int b) => Clamp((long)a + b);

    public static int Sum(IEnumerable<int> amounts) => Clamp(amounts.Aggregate(0L, static (sum, amount) => sum + amount));

    /// <summary>The real part of a currency after a gain (or, negative, a spend), held so that the total stays in range.</summary>
    public static int Gain(int real, int eventPart, int amount) =>
        (int)Math.Clamp((long)real + amount, (long)int.MinValue - Math.Min(eventPart, 0), (long)int.MaxValue - Math.Max(eventPart, 0));

    /// <summary>The amount taken that many times, as the ad-doubled rewards are.</summary>
    public static int Times(int amount, int factor) => Clamp((long)amount * factor);

    /// <summary>The count after one more, which stays at the largest int rather than turning negative.</summary>
    public static int Next(int count) => Sum(count, 1);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}

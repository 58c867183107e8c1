using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ruvo;

/// <summary>A time stored as one 64-bit number. A local time stays the same instant when the time zone changes.</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct BinaryDate(DateTime Time)
{
    // The top bit of a stored date marks a local one, and the next a date in universal time otherwise; the rest are its
    // ticks. A local date just before the first moment has ticks within a day of the top of their range.
    private const long TicksBits = 0x3FFFFFFFFFFFFFFF, UtcBit = 0x4000000000000000;
    private const long LocalBelowFirst = TicksBits + 1 - TimeSpan.TicksPerDay;

    /// <summary>The number the file held, when it names no moment and <see cref="Time"/> is the nearest one that does.</summary>
    public long? Impossible { get; init; }

    public static implicit operator BinaryDate(DateTime time) => new(time);

    public static implicit operator DateTime(BinaryDate date) => date.Time;

    /// <summary>The stored number as a moment, or beyond the range of moments the first or the last of them.</summary>
    public static BinaryDate Read(long stored)
    {
        try
        {
            return DateTime.FromBinary(stored);
        }
        catch (ArgumentException)
        {
            // The runtime also moves a local date into this time zone, which can carry it past either end.
            var isLocal = stored < 0;
            var kind = isLocal ? DateTimeKind.Local : (stored & UtcBit) != 0 ? DateTimeKind.Utc : DateTimeKind.Unspecified;
            var isBelow = isLocal && (stored & TicksBits) > LocalBelowFirst;
            return new BinaryDate(new DateTime(isBelow ? 0 : DateTime.MaxValue.Ticks, kind)) { Impossible = stored };
        }
    }

    // Decoding while the text is read keeps a number that is no date at all (text, a fraction) a spoilt read.
    internal sealed class Converter : JsonConverter<BinaryDate>
    {
        public override BinaryDate Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            BinaryDate.Read(reader.GetInt64());

        public override void Write(Utf8JsonWriter writer, BinaryDate value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value.Time.ToBinary());
    }
}

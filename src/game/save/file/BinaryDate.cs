using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ruvo;

/// <summary>A time stored as one 64-bit number. A local time stays the same instant when the time zone changes.</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct BinaryDate(DateTime Time)
{
    public static implicit operator BinaryDate(DateTime time) => new(time);

    public static implicit operator DateTime(BinaryDate date) => date.Time;

    // Decoding while the text is read means that an impossible date spoils the read, before any of it reaches the model.
    internal sealed class Converter : JsonConverter<BinaryDate>
    {
        public override BinaryDate Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            DateTime.FromBinary(reader.GetInt64());

        public override void Write(Utf8JsonWriter writer, BinaryDate value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value.Time.ToBinary());
    }
}

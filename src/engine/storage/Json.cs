/*
 * Converts objects to and from JSON with System.Text.Json, but picks the members itself. When the
 * library first builds a type's metadata, UseFields empties its member list and refills it from
 * StoredFields, and the options keep the result for later calls. Writers and readers share one
 * resolver, so a value is found again only under the field name it was written with, and renaming
 * a stored field loses it in existing files.
 */
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ruvo.Engine;

/// <summary>Stores a field that is not public.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;

/// <summary>
/// JSON by field: the public and the <see cref="StoredAttribute"/> ones, base class first, in declared order. A member that is
/// missing or null keeps its constructed value.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseFields } },
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// Copies Compact, resolver included, so the two differ in layout alone and Read can take
    /// either with Compact.
    /// </summary>
    private static readonly JsonSerializerOptions Pretty = new(Compact) { WriteIndented = true, IndentSize = 4, NewLine = "\n" };

    public static string Write<T>(T value, bool pretty = false) => JsonSerializer.Serialize(value, pretty ? Pretty : Compact);

    public static void WriteUtf8<T>(Stream target, T value, bool pretty = false) =>
        JsonSerializer.Serialize(target, value, pretty ? Pretty : Compact);

    /// <summary>Null when the text is not a <typeparamref name="T"/>.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Compact);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            return null;
        }
    }

    /// <inheritdoc cref="Read{T}(string)"/>
    public static T? Read<T>(ReadOnlySpan<byte> utf8) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(utf8, Compact);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            return null;
        }
    }

    private static void UseFields(JsonTypeInfo info)
    {
        // Lists, dictionaries and single values have no fields to pick and keep the library's
        // handling.
        if (info.Kind != JsonTypeInfoKind.Object) return;

        // The library's own accessors don't box, and a save holds thousands of numbers.
        var unboxed = info.Properties
            .Where(member => member is { AttributeProvider: FieldInfo { IsInitOnly: false }, PropertyType.IsPrimitive: true }
                or { AttributeProvider: FieldInfo { IsInitOnly: false }, PropertyType.IsEnum: true })
            .ToDictionary(member => member.Name);
        // Must come after ToDictionary, which has already collected its members; a lazy query
        // would find the list empty.
        info.Properties.Clear();
        foreach (var field in StoredFields(info.Type))
            info.Properties.Add(unboxed.GetValueOrDefault(field.Name) ?? MemberFor(field, info));
    }

    private static JsonPropertyInfo MemberFor(FieldInfo field, JsonTypeInfo info)
    {
        var member = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
        member.Get = field.GetValue;
        member.Set = (owner, value) =>
        {
            // Skipping null lets the value set by the constructor stand.
            if (value is not null) field.SetValue(owner, value);
        };
        return member;
    }

    /// <summary>
    /// Recurses to the root first, then appends each type's own fields. Asking type by type with
    /// DeclaredOnly lists no field twice and also finds private base fields, which reflection hides
    /// from a derived type. Stored wins over JsonIgnore.
    /// </summary>
    private static IEnumerable<FieldInfo> StoredFields(Type? type) => type is null
        ? []
        : StoredFields(type.BaseType).Concat(type
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => field.IsDefined(typeof(StoredAttribute)) || (field.IsPublic && !field.IsDefined(typeof(JsonIgnoreAttribute))))
            .OrderBy(field => field.MetadataToken));
}

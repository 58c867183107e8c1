namespace Ruvo;

/// <summary>JSON texts that are a bare array.</summary>
public static class JsonHelper
{
    public static string FixJson(string arryjson) => "{\"items\":" + arryjson + "}";

    public static T[]? FromJson<T>(string? json) =>
        json is null or "" or "[]" ? null : Json.Read<Wrapper<T>>(FixJson(json))?.items;

    public static string? ToListJson<T>(IReadOnlyList<T>? list) where T : notnull =>
        list is { Count: > 0 } ? "[" + string.Join(",", list.Select(item => Json.Write(item))) + "]" : null;

    /// <summary>The object that an array is read into.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? items;
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Ruvo.ContentBuilder;

/// <summary>Hashes of contents alone, never of places or times, so built content stays valid in another checkout.</summary>
internal static class Stamp
{
    public static string Of(params IEnumerable<string> parts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', parts)));

    public static string OfFiles(params IEnumerable<string> paths) => Of(paths.Select(path => Of(File.ReadAllBytes(path))));

    private static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 12);
}

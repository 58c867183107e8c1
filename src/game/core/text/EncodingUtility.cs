/*
 * Converts between strings and UTF-8 bytes; malformed bytes decode to U+FFFD instead of throwing.
 */
using System.Text;

namespace ZQUtility;

/// <summary>Text to and from UTF-8.</summary>
public static class EncodingUtility
{
    public static byte[] GetBytes(string s) => Encoding.UTF8.GetBytes(s);

    public static string GetString(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}

using System.Text;

namespace Ruvo;

/// <summary>Writes a text builder to a stream through one shared buffer.</summary>
public static class UStringStreamExtensions
{
    private static readonly byte[] sharedBuffer = new byte[1024];

    /// <summary>Writes from <paramref name="offset"/> up to position <paramref name="length"/>; -1 is the end.</summary>
    public static void Write(this Stream stream, UString text, int offset = 0, int length = -1, Encoding? enc = null)
    {
        enc ??= Encoding.UTF8;
        int end = length == -1 ? text.Length : length;
        int chunk = sharedBuffer.Length / (enc.GetMaxByteCount(sharedBuffer.Length) / sharedBuffer.Length);
        lock (sharedBuffer)
        {
            while (offset < end)
            {
                int count = Math.Min(chunk, end - offset);
                // Half a pair would be encoded as a replacement character.
                if (offset + count < end && char.IsHighSurrogate(text[offset + count - 1]))
                    count--;

                stream.Write(sharedBuffer, 0, enc.GetBytes(text.UnsafeText, offset, count, sharedBuffer, 0));
                offset += count;
            }
        }
    }
}

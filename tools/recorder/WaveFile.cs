/*
 * Turns interleaved floats into a complete WAV stream: a 44-byte header, then the samples in the
 * order given, two bytes each.
 */
using System.Buffers.Binary;

namespace Ruvo.Recorder;

/// <summary>Writes the mixer's interleaved stereo floats as 16-bit PCM in a RIFF WAVE file.</summary>
public static class WaveFile
{
    private const int HeaderBytes = 44;
    private const short BytesPerSample = sizeof(short);

    public static void Write(Stream stream, ReadOnlySpan<float> stereo)
    {
        // Worked out before any conversion, because the header goes out first and already holds
        // this size.
        int dataBytes = stereo.Length * BytesPerSample;
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and this field, 8 bytes together: four samples make 8
        // data bytes, so 44 is stored.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Mixer.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Mixer.SampleRate);
        // Bytes per second: 192,000 for 48 kHz stereo.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Mixer.SampleRate * Mixer.Channels * BytesPerSample);
        // Bytes per frame, one sample for each channel: 4 in stereo.
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], Mixer.Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 8 * BytesPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        stream.Write(header);

        var pcm = new byte[dataBytes];
        for (int i = 0; i < stereo.Length; i++)
        {
            // Rounded, not cut towards zero, so that quiet tails do not pick up an offset.
            var level = MathF.Round(Math.Clamp(stereo[i], -1, 1) * short.MaxValue);
            // Clamping holds louder samples at ±32767, within a short's range; 0.5 gives 16383.5,
            // which rounds to the even 16384.
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * BytesPerSample), (short)level);
        }

        stream.Write(pcm);
    }
}

using System.Runtime.InteropServices;
using NVorbis;
using OggVorbisEncoder;

namespace Ruvo.ContentBuilder;

/// <summary>Waves to and from Ogg Vorbis files, frame for frame.</summary>
internal static class Ogg
{
    // The encoder's only sound setting. At 0.4 and from 0.8 its mono streams cannot be read; at 0.6 and 0.7 they can,
    // but hold as much distortion as music.
    private const float Quality = 0.5f;

    // The encoder swallows this many frames at the start, which would be the whole attack of a note.
    private const int Swallowed = 1024;

    private const int FramesPerWrite = 1024;

    public static byte[] Encode(params Wave[] channels) => Encode(Wave.Rate, channels);

    /// <summary>Stores the waves at another rate than they were made at.</summary>
    public static byte[] Encode(int rate, params Wave[] channels)
    {
        var info = VorbisInfo.InitVariableBitRate(channels.Length, rate, Quality);
        var stream = new OggStream(serialNumber: 1);
        var file = new MemoryStream();
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(force: true);

        var encoder = ProcessingState.Create(info);
        var padded = Array.ConvertAll(channels, wave => Pad(Wave.Resample(wave.Samples, Wave.Rate, rate)));
        for (var start = 0; start < padded[0].Length; start += FramesPerWrite)
        {
            encoder.WriteData(padded, Math.Min(FramesPerWrite, padded[0].Length - start), start);
            WritePackets();
        }
        encoder.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);
        return file.ToArray();

        void WritePackets()
        {
            while (!stream.Finished && encoder.PacketOut(out var packet))
            {
                stream.PacketIn(packet);
                WritePages(force: false);
            }
        }

        void WritePages(bool force)
        {
            while (stream.PageOut(out var page, force))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }
    }

    /// <summary>One channel of a file, the first unless told, at the rate that waves are made at.</summary>
    public static Wave Decode(string path, int channel = 0)
    {
        using var reader = new VorbisReader(path) { ClipSamples = false };
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(channel, reader.Channels);
        var frames = new List<float>();
        var block = new float[4096 * reader.Channels];
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            for (var i = 0; i < count; i += reader.Channels)
                frames.Add(block[i + channel]);
        }
        return new Wave(Wave.Resample(CollectionsMarshal.AsSpan(frames), reader.SampleRate, Wave.Rate));
    }

    /// <summary>Leads in with the wave's own end: silence for a one-shot, and for a loop just what is heard before it.</summary>
    private static float[] Pad(float[] wave) => [.. wave[^Swallowed..], .. wave];
}

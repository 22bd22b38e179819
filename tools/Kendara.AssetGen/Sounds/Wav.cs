/*
 * Converts between WAV bytes and float samples. Reading walks the RIFF chunks in order, remembers
 * the format fields, and stops at the first data chunk, whose bytes are decoded into an
 * interleaved clip that can then be averaged to mono. Writing goes the other way with a fixed
 * 44-byte header and takes mono samples only. Malformed or unsupported input is reported as
 * InvalidDataException in the checked cases.
 */
using System.Buffers.Binary;

namespace Kendara.AssetGen.Sounds;

/// <summary>A decoded clip: samples in −1..1 per channel, interleaved, plus its format.</summary>
public sealed record WavData(int SampleRate, int Channels, float[] Samples)
{
    /// <summary>
    /// Integer division drops an incomplete last frame: 7 samples in 2 channels give 3 frames.
    /// </summary>
    public int Frames => Samples.Length / Channels;
    public double Duration => (double)Frames / SampleRate;

    /// <summary>Averages the channels into one.</summary>
    public float[] ToMono()
    {
        // Mono input is cloned, so the caller can change the result without touching this record's
        // samples.
        if (Channels == 1)
            return (float[])Samples.Clone();
        var mono = new float[Frames];
        for (var i = 0; i < mono.Length; i++)
        {
            double sum = 0;
            for (var c = 0; c < Channels; c++)
                sum += Samples[i * Channels + c];
            mono[i] = (float)(sum / Channels);
        }
        return mono;
    }
}

/// <summary>
/// Reads RIFF/WAVE PCM (8, 16, 24, 32-bit integer and 32-bit float) and writes 16-bit PCM mono.
/// A data chunk whose size is unknown (as written by a program streaming to a pipe) runs to the end.
/// </summary>
public static class Wav
{
    public static WavData Read(byte[] bytes)
    {
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw new InvalidDataException("not a RIFF/WAVE stream");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(pos + 4));
            var body = pos + 8;
            if (Tag(bytes, pos, "fmt "))
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
                // 0xFFFE marks the extensible layout, where the real format code is the first two
                // bytes of the subformat at offset 24, hence the minimum size of 26.
                if (format == 0xFFFE && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 24));
            }
            else if (Tag(bytes, pos, "data"))
            {
                // Zero channels means no usable fmt chunk has been read, and the samples could not
                // be split into frames.
                if (channels == 0)
                    throw new InvalidDataException("data chunk before fmt chunk");
                // Compared as unsigned, so a streaming size of 0xFFFFFFFF counts as too long and
                // is cut to the bytes present, not turned into a negative length.
                var length = size > (uint)(bytes.Length - body) ? bytes.Length - body : (int)size;
                return new WavData(rate, channels, Decode(bytes.AsSpan(body, length), format, bits));
            }
            // Chunks are padded to even length, so a size of 5 advances 6 bytes; the cap keeps the
            // step inside the array.
            pos = body + (int)Math.Min(size + (size & 1), (uint)(bytes.Length - body));
        }
        throw new InvalidDataException("no data chunk");
    }

    public static WavData Read(string path) => Read(File.ReadAllBytes(path));

    static float[] Decode(ReadOnlySpan<byte> data, int format, int bits)
    {
        var bytesPer = bits / 8;
        if (bytesPer == 0)
            throw new InvalidDataException($"unsupported sample size {bits}");
        // Trailing bytes that don't fill a sample are ignored.
        var n = data.Length / bytesPer;
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            var s = data.Slice(i * bytesPer, bytesPer);
            // 8-bit samples are unsigned with silence at 128. The 24-bit case loads the top three
            // bytes of an int, then shifts right by 8 to extend the sign: FF FF FF becomes -1. An
            // unsupported pair throws at the first sample, so empty data passes.
            samples[i] = (format, bits) switch
            {
                (1, 8) => (s[0] - 128) / 128f,
                (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (1, 24) => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
                (1, 32) => (float)(BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648.0),
                (3, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                _ => throw new InvalidDataException($"unsupported WAV format {format}/{bits}-bit"),
            };
        }
        return samples;
    }

    /// <summary>16-bit PCM mono; samples are rounded to the nearest step and clamped to full scale.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size excludes its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // 0.5 gives 16383.5 and rounds to 16384. Clamping before the cast stops loud samples
            // wrapping to the opposite sign.
            var v = Math.Round(samples[i] * 32767.0, MidpointRounding.AwayFromZero);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)Math.Clamp(v, -32768, 32767));
        }
        return bytes;
    }

    static bool Tag(byte[] b, int at, string tag) =>
        b.Length >= at + 4 && b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];

    /// <summary>
    /// Has no length check, so the caller must leave four bytes from the offset.
    /// </summary>
    static void WriteTag(Span<byte> b, int at, string tag)
    {
        for (var i = 0; i < 4; i++)
            b[at + i] = (byte)tag[i];
    }
}

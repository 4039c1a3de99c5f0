/*
 * Converts between WAVE bytes and audio clips, with Load and Save as file wrappers around Decode
 * and Encode. Decode walks the chunks in order, keeps the format from "fmt ", and returns at the
 * first "data" chunk, so the format must come first. ReadFormat rejects what the sample reader
 * cannot handle, and DecodeSamples relies on those checks.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio;

/// <summary>Reads and writes RIFF/WAVE files. Reading accepts PCM 8/16/24/32-bit, float 32/64-bit and any
/// channel count (mixed down to mono); writing produces 16-bit mono PCM.</summary>
public static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    /// <summary>
    /// Marks a header whose actual sample format is stored in an extension, which ReadFormat looks
    /// up.
    /// </summary>
    private const ushort FormatExtensible = 0xFFFE;
    private const int MaxChannels = 16;

    public static AudioClip Load(string path, string? name = null) =>
        Decode(name ?? Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    public static void Save(string path, AudioClip clip) => File.WriteAllBytes(path, Encode(clip));

    /// <exception cref="InvalidDataException">The bytes are not a WAVE file this reader understands.</exception>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes)
    {
        // The RIFF size in bytes 4 to 7 is not checked; the chunk walk is bounded by the real
        // length instead.
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{name}: not a RIFF/WAVE file");
        }

        Format? format = null;
        var position = 12;
        // A chunk header takes 8 bytes, so fewer left over end the walk.
        while (position + 8 <= bytes.Length)
        {
            var id = bytes.Slice(position, 4);
            var declared = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(position + 4, 4));
            var body = position + 8;
            // Writers that stream often leave the size open or too large: trust only what the file holds.
            var size = (int)Math.Min(declared, (uint)(bytes.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(name, bytes.Slice(body, size));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Samples cannot be interpreted without channel count and width, so data ahead of
                // the format is an error.
                if (format is not { } f)
                {
                    throw new InvalidDataException($"{name}: data chunk before fmt chunk");
                }

                return AudioClip.Adopt(name, DecodeSamples(bytes.Slice(body, size), f), f.SampleRate);
            }

            // Chunks are word aligned; an odd size is followed by one pad byte.
            position = body + size + (size & 1);
        }

        // Reached only when no data chunk was found; the message tells whether the format was
        // missing too.
        throw new InvalidDataException(format is null ? $"{name}: no fmt chunk" : $"{name}: no data chunk");
    }

    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Data;
        var dataBytes = samples.Length * 2;
        // The header is 44 bytes: 12 for RIFF/WAVE, 24 for the format chunk and 8 for the data
        // chunk's header.
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // This size leaves out the 8 bytes of the RIFF tag and the size field itself, hence 36
        // rather than 44.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)clip.SampleRate);
        // Bytes per second: one channel of two-byte samples, so 44100 Hz gives 88200.
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)clip.SampleRate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        var output = span[44..];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamp lets NaN through, so non-finite samples are turned into silence first.
            var value = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            // The same scale as decoding, so a round trip is off by at most half a step (full scale by one).
            var level = Math.Clamp(MathF.Round(value * 32768f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(output[(i * 2)..], (short)level);
        }

        return bytes;
    }

    private static Format ReadFormat(string name, ReadOnlySpan<byte> chunk)
    {
        // The last field read, the bit depth, occupies bytes 14 and 15.
        if (chunk.Length < 16)
        {
            throw new InvalidDataException($"{name}: fmt chunk too short");
        }

        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // The sub-format tag sits at bytes 24 and 25. A shorter extensible chunk keeps its tag and
        // is rejected as unsupported below.
        if (tag == FormatExtensible && chunk.Length >= 26)
        {
            // The real format tag leads the sub-format GUID.
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }

        var supported = tag switch
        {
            FormatPcm => bits is 8 or 16 or 24 or 32,
            FormatFloat => bits is 32 or 64,
            _ => false,
        };
        if (!supported)
        {
            throw new InvalidDataException($"{name}: unsupported sample format {tag} with {bits} bits");
        }

        // Zero channels would make DecodeSamples divide by zero, and the rate limit keeps the cast
        // to int below from overflowing.
        if (channels is 0 or > MaxChannels || sampleRate is 0 or > 768_000)
        {
            throw new InvalidDataException($"{name}: implausible format ({channels} channels, {sampleRate} Hz)");
        }

        return new Format(tag == FormatFloat, channels, (int)sampleRate, bits / 8);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] DecodeSamples(ReadOnlySpan<byte> data, Format format)
    {
        var frameBytes = format.Channels * format.BytesPerSample;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames, and the last 2 bytes are ignored.
        var frames = data.Length / frameBytes;
        var samples = new float[frames];
        // Averaging the channels keeps the mix within [-1, 1]: 1 and -0.5 become 0.25.
        var scale = 1f / format.Channels;
        for (var frame = 0; frame < frames; frame++)
        {
            var sum = 0f;
            for (var channel = 0; channel < format.Channels; channel++)
            {
                sum += ReadSample(data.Slice((frame * frameBytes) + (channel * format.BytesPerSample)), format);
            }

            samples[frame] = sum * scale;
        }

        return samples;
    }

    /// <summary>
    /// The span starts at the wanted sample but may run on to the end of the data; only the leading
    /// BytesPerSample bytes are read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float ReadSample(ReadOnlySpan<byte> at, Format format)
    {
        if (format.IsFloat)
        {
            var value = format.BytesPerSample == 4
                ? BinaryPrimitives.ReadSingleLittleEndian(at)
                : (float)BinaryPrimitives.ReadDoubleLittleEndian(at);
            // A double too large for float becomes infinity in the cast and so ends up as 0, not
            // as full scale.
            return float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
        }

        // 8-bit samples are unsigned around 128, so 0 gives -1 and 255 gives about 0.992. The
        // 24-bit case fills the top three bytes of an int and shifts back down to carry the sign:
        // FF FF FF becomes -1 before scaling.
        return format.BytesPerSample switch
        {
            1 => (at[0] - 128) / 128f,
            2 => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
            3 => (((at[2] << 24) | (at[1] << 16) | (at[0] << 8)) >> 8) / 8388608f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
        };
    }

    /// <summary>
    /// ReadFormat fills this only after its checks, so channels and sample width are never zero
    /// when decoding.
    /// </summary>
    private readonly record struct Format(bool IsFloat, int Channels, int SampleRate, int BytesPerSample);
}

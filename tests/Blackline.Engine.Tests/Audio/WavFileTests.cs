/*
 * Tests reading and writing of WAV data, first by round trips through Encode, Save and Load, then
 * with byte arrays assembled by hand. Wave joins a RIFF header, a fmt chunk from Format and a data
 * chunk, each framed by Chunk, which lets a test vary one property at a time. The hand-made
 * headers leave the RIFF size at zero, so decoding must not depend on it. Unusable input has to
 * raise InvalidDataException with the clip's name in front.
 */
using System.Buffers.Binary;
using Blackline.Engine.Audio;

namespace Blackline.Engine.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void Encoding_and_decoding_gives_back_the_clip_to_16_bit_precision()
    {
        var samples = Enumerable.Range(0, 2205).Select(i => MathF.Sin(i * 0.05f) * 0.9f).ToArray();
        // Both ends of full scale are included, since +1 is where a 16-bit conversion could wrap
        // to a negative value.
        samples[10] = 1f;
        samples[11] = -1f;
        var clip = new AudioClip("line", samples, 22050);

        var back = WavFile.Decode("line", WavFile.Encode(clip));

        Assert.Equal(22050, back.SampleRate);
        Assert.Equal(clip.Samples, back.Samples);
        Assert.Equal(clip.Length, back.Length, 6);
        for (var i = 0; i < samples.Length; i++)
        {
            // Allows an error of one 16-bit step.
            Assert.True(MathF.Abs(samples[i] - back.Data[i]) <= 1f / 32767f, $"sample {i}");
        }
    }

    [Fact]
    public void Saving_writes_a_file_that_loads_under_its_own_name()
    {
        // The random name keeps parallel runs apart.
        var path = Path.Combine(Path.GetTempPath(), $"blackline-{Guid.NewGuid():N}.wav");
        try
        {
            WavFile.Save(path, new AudioClip("x", [0.5f, -0.5f], 8000));
            var loaded = WavFile.Load(path);
            Assert.Equal(Path.GetFileNameWithoutExtension(path), loaded.Name);
            Assert.Equal(2, loaded.Samples);
            // The header is 12 bytes of RIFF, 24 of fmt and 8 of data heading; two 16-bit samples
            // add 4.
            Assert.Equal(44 + 4, new FileInfo(path).Length);
        }
        finally
        {
            // Delete does not throw when the file is absent, so a failed Save still shows its own
            // error.
            File.Delete(path);
        }
    }

    /// <summary>
    /// 8-bit samples are unsigned around 0x80, so 0xC0 gives 64/128 = 0.5; wider ones are signed
    /// and little-endian. Stereo frames are averaged: 0.5 and 0 become 0.25.
    /// </summary>
    [Theory]
    [InlineData(1, 8, new byte[] { 0x80, 0xC0, 0x40 }, new[] { 0f, 0.5f, -0.5f })]
    [InlineData(1, 16, new byte[] { 0x00, 0x40, 0x00, 0xC0 }, new[] { 0.5f, -0.5f })]
    [InlineData(1, 24, new byte[] { 0x00, 0x00, 0x40, 0x00, 0x00, 0xC0 }, new[] { 0.5f, -0.5f })]
    [InlineData(1, 32, new byte[] { 0x00, 0x00, 0x00, 0x40 }, new[] { 0.5f })]
    [InlineData(2, 16, new byte[] { 0x00, 0x40, 0x00, 0x00, 0x00, 0xC0, 0x00, 0xC0 }, new[] { 0.25f, -0.5f })]
    public void Integer_formats_and_channel_counts_decode_to_mono(int channels, int bits, byte[] data, float[] expected)
    {
        var clip = WavFile.Decode("t", Wave(1, channels, bits, data));

        Assert.Equal(expected, clip.Data.ToArray());
    }

    [Fact]
    public void Float_samples_decode_and_wild_values_are_tamed()
    {
        var data = new byte[12];
        BinaryPrimitives.WriteSingleLittleEndian(data, 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(4), 7f);
        BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(8), float.NaN);

        // Format tag 3 is IEEE float. A value above full scale is held at 1 and NaN becomes 0.
        var clip = WavFile.Decode("f", Wave(3, 1, 32, data));

        Assert.Equal([0.25f, 1f, 0f], clip.Data.ToArray());
    }

    [Fact]
    public void Extra_chunks_odd_padding_and_an_overlong_data_size_are_read_past_safely()
    {
        var bytes = new List<byte>();
        bytes.AddRange("RIFF"u8.ToArray());
        bytes.AddRange(new byte[4]);
        bytes.AddRange("WAVE"u8.ToArray());
        bytes.AddRange(Chunk("LIST", [1, 2, 3]));
        // Chunks start on even offsets, so the 3-byte body needs a pad byte that its size does not
        // count. A reader that ignored it would look for the next chunk one byte early.
        bytes.Add(0);
        bytes.AddRange(Chunk("fmt ", Format(1, 1, 16)));
        // Two whole samples and a stray fifth byte, which must be dropped.
        var data = Chunk("data", [0x00, 0x40, 0x00, 0xC0, 0x11]);
        // Claims far more data than follows, so the reader has to stop at the end of the array.
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(4), uint.MaxValue);
        bytes.AddRange(data);

        var clip = WavFile.Decode("odd", bytes.ToArray());

        Assert.Equal([0.5f, -0.5f], clip.Data.ToArray());
    }

    /// <summary>
    /// Each label doubles as the clip name that must open the error message. "data first" holds
    /// both chunks, but the samples arrive before their format is known; "short fmt" has 4 of the
    /// 16 bytes needed.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "empty", [] },
        { "not riff", "RIFX\0\0\0\0WAVE"u8.ToArray() },
        { "no fmt", [.. "RIFF\0\0\0\0WAVE"u8.ToArray(), .. Chunk("data", [0, 0])] },
        { "data first", [.. "RIFF\0\0\0\0WAVE"u8.ToArray(), .. Chunk("data", [0, 0]), .. Chunk("fmt ", Format(1, 1, 16))] },
        { "no data", [.. "RIFF\0\0\0\0WAVE"u8.ToArray(), .. Chunk("fmt ", Format(1, 1, 16))] },
        { "compressed", Wave(2, 1, 4, [0, 0]) },
        { "12-bit", Wave(1, 1, 12, [0, 0]) },
        { "no channels", Wave(1, 0, 16, [0, 0]) },
        { "short fmt", [.. "RIFF\0\0\0\0WAVE"u8.ToArray(), .. Chunk("fmt ", [1, 0, 1, 0])] },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Malformed_files_are_refused_with_a_reason(string what, byte[] bytes)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavFile.Decode(what, bytes));
        Assert.StartsWith(what, error.Message);
    }

    private static byte[] Wave(int tag, int channels, int bits, byte[] data) =>
        [.. "RIFF\0\0\0\0WAVE"u8.ToArray(), .. Chunk("fmt ", Format(tag, channels, bits)), .. Chunk("data", data)];

    /// <summary>
    /// Builds the 16-byte fmt body at a fixed 8000 Hz. Mono 16-bit gives 16000 bytes a second and 2
    /// bytes a frame. Odd arguments are written as given, which the refusal cases rely on.
    /// </summary>
    private static byte[] Format(int tag, int channels, int bits)
    {
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, (ushort)tag);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), 8000);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), (uint)(8000 * channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        return fmt;
    }

    /// <summary>
    /// The id must be four ASCII characters, hence the space in "fmt ". The size covers the body
    /// alone, and no pad byte is added after an odd one, so the caller appends it.
    /// </summary>
    private static byte[] Chunk(string id, byte[] body)
    {
        var chunk = new byte[8 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(id).CopyTo(chunk, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(chunk.AsSpan(4), (uint)body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }
}

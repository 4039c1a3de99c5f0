using Blackline.Engine.Audio;
using Raylib_cs;

namespace Blackline.Desktop.AudioOut;

/// <summary>A clip fed to a device stream a block at a time: loops wrap without a gap and playback can start
/// anywhere in the clip, which a device sound cannot do.</summary>
internal sealed unsafe class StreamVoice : RaylibVoice
{
    /// <summary>Frames per block. Two blocks are queued, so a frame may take as long as one block lasts
    /// (about 0.19 s at 44.1 kHz) before the stream runs dry.</summary>
    public const int BlockFrames = 8192;

    private readonly AudioStream stream;
    private readonly AudioClip clip;
    private readonly bool loop;
    private readonly float[] block = new float[BlockFrames];
    private int cursor;
    private int silentBlocks;

    public StreamVoice(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime)
    {
        this.clip = clip;
        this.loop = loop;
        cursor = Math.Clamp((int)(startTime * clip.SampleRate), 0, Math.Max(0, clip.Samples - 1));
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.SetAudioStreamPan(stream, DevicePan(pan));
        Feed();
        Raylib.PlayAudioStream(stream);
        SetPitch(pitch);
    }

    public override void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public override void SetPan(float pan) => Raylib.SetAudioStreamPan(stream, DevicePan(pan));

    protected override void ApplyPitch(float pitch) => Raylib.SetAudioStreamPitch(stream, pitch);

    protected override void SetRunning(bool running)
    {
        if (running)
        {
            Raylib.ResumeAudioStream(stream);
        }
        else
        {
            Raylib.PauseAudioStream(stream);
        }
    }

    protected override bool Feed()
    {
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            FillBlock();
            fixed (float* data = block)
            {
                Raylib.UpdateAudioStream(stream, data, BlockFrames);
            }
        }

        // Both queued blocks past the end are silence: the last sound has been heard.
        return silentBlocks >= 2;
    }

    protected override void Release() => Raylib.UnloadAudioStream(stream);

    private void FillBlock()
    {
        var samples = clip.Data;
        var filled = 0;
        while (filled < BlockFrames && samples.Length > 0)
        {
            if (cursor >= samples.Length)
            {
                if (!loop)
                {
                    break;
                }

                cursor = 0;
            }

            var count = Math.Min(BlockFrames - filled, samples.Length - cursor);
            samples.Slice(cursor, count).CopyTo(block.AsSpan(filled));
            cursor += count;
            filled += count;
        }

        block.AsSpan(filled).Clear();
        silentBlocks = filled == 0 ? silentBlocks + 1 : 0;
    }
}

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

    private readonly AudioStream _stream;
    private readonly AudioClip _clip;
    private readonly bool _loop;
    private readonly float[] _block = new float[BlockFrames];
    private int _cursor;
    private int _silentBlocks;

    public StreamVoice(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime)
    {
        _clip = clip;
        _loop = loop;
        _cursor = Math.Clamp((int)(startTime * clip.SampleRate), 0, Math.Max(0, clip.Samples - 1));
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
        Raylib.SetAudioStreamVolume(_stream, volume);
        Raylib.SetAudioStreamPan(_stream, DevicePan(pan));
        Feed();
        Raylib.PlayAudioStream(_stream);
        SetPitch(pitch);
    }

    public override void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public override void SetPan(float pan) => Raylib.SetAudioStreamPan(_stream, DevicePan(pan));

    protected override void ApplyPitch(float pitch) => Raylib.SetAudioStreamPitch(_stream, pitch);

    protected override void SetRunning(bool running)
    {
        if (running)
        {
            Raylib.ResumeAudioStream(_stream);
        }
        else
        {
            Raylib.PauseAudioStream(_stream);
        }
    }

    protected override bool Feed()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            FillBlock();
            fixed (float* data = _block)
            {
                Raylib.UpdateAudioStream(_stream, data, BlockFrames);
            }
        }

        // Both queued blocks past the end are silence: the last sound has been heard.
        return _silentBlocks >= 2;
    }

    protected override void Release() => Raylib.UnloadAudioStream(_stream);

    private void FillBlock()
    {
        var samples = _clip.Data;
        var filled = 0;
        while (filled < BlockFrames && samples.Length > 0)
        {
            if (_cursor >= samples.Length)
            {
                if (!_loop)
                {
                    break;
                }

                _cursor = 0;
            }

            var count = Math.Min(BlockFrames - filled, samples.Length - _cursor);
            samples.Slice(_cursor, count).CopyTo(_block.AsSpan(filled));
            _cursor += count;
            filled += count;
        }

        _block.AsSpan(filled).Clear();
        _silentBlocks = filled == 0 ? _silentBlocks + 1 : 0;
    }
}

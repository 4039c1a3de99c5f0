namespace Blackline.Desktop.AudioOut;

/// <summary>One clip sounding on the device. Pitch 0 (hold still) is a pause of the device voice, since the
/// device cannot play at rate zero.</summary>
internal abstract class RaylibVoice
{
    private const float StillPitch = 0.001f;

    private bool _paused;
    private bool _held;

    /// <summary>False once the voice has stopped or played out; it then holds nothing on the device.</summary>
    public bool Live { get; private set; } = true;

    public void Stop()
    {
        if (Live)
        {
            Live = false;
            Release();
        }
    }

    public void Pause()
    {
        _paused = true;
        ApplyRunning();
    }

    public void Resume()
    {
        _paused = false;
        ApplyRunning();
    }

    public void SetPitch(float pitch)
    {
        _held = pitch < StillPitch;
        if (!_held)
        {
            ApplyPitch(pitch);
        }

        ApplyRunning();
    }

    public abstract void SetVolume(float volume);

    /// <param name="pan">-1 left to 1 right.</param>
    public abstract void SetPan(float pan);

    /// <summary>Once per frame; stops the voice when its sound has played out.</summary>
    public void Update()
    {
        if (Live && !_paused && !_held && Feed())
        {
            Stop();
        }
    }

    /// <summary>Raylib's pan runs from 1 (left) to 0 (right) with 0.5 in the middle.</summary>
    protected static float DevicePan(float pan) => (1f - Math.Clamp(pan, -1f, 1f)) * 0.5f;

    protected abstract void ApplyPitch(float pitch);

    protected abstract void SetRunning(bool running);

    /// <summary>Keeps the device supplied; true once the sound has finished.</summary>
    protected abstract bool Feed();

    protected abstract void Release();

    private void ApplyRunning()
    {
        if (Live)
        {
            SetRunning(!_paused && !_held);
        }
    }
}

/*
 * Plays generated sine tones through the backend into a NullSink and checks the recording for
 * their pitch and length. A test starts the sink first, opens the backend so that it connects
 * there, and sounds silence through WarmUp before anything is measured. The pump helpers then keep
 * the backend or the world updated in real time while the notes play. Windows cuts the recording
 * into 100 ms pieces and gives loudness and pitch for those inside a note, which the assertions
 * compare with the tones played. The last test takes the opposite case, where no device can be
 * reached.
 */
using System.Diagnostics;
using Blackline.Desktop.AudioOut;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Audio.Synthesis;

namespace Blackline.Desktop.Tests.Audio;

/// <summary>Raylib keeps one audio device per process and these tests steer where it goes, so they run alone.
/// </summary>
[Collection(WindowCollection.Name)]
public class RaylibAudioBackendTests
{
    [PulseFact]
    public void Clips_are_heard_on_the_device_as_one_shots_and_as_loops()
    {
        // Locals are disposed in reverse order, so the recorder and the backend go before the
        // server they are connected to.
        using var sink = NullSink.Start();
        var log = new ListLog();
        using var backend = RaylibAudioBackend.Open(log);
        Assert.True(backend.IsAudible, string.Join(" | ", log.Lines));
        var device = (RaylibAudioBackend)backend;
        using var recording = sink.Record();
        WarmUp(device);

        backend.Play(Tone(440f, 0.6f), 0.9f, 1f, 0f, false, 0f);
        Assert.True(PumpUntilQuiet(device, 5), "the one-shot never finished");
        // The silent gap keeps the two tones out of neighbouring windows, so no reading mixes
        // them.
        Pump(backend, 0.3);
        var loop = backend.Play(Tone(660f, 0.25f), 0.9f, 1f, 0f, true, 0f);
        Pump(backend, 0.9);
        // After 0.9 s the 0.25 s clip has run more than three times over, so a voice still in use
        // shows that it loops.
        Assert.Equal(1, device.Voices);
        backend.Stop(loop);
        Pump(backend, 0.4);

        var heard = Windows(recording.Stop()).Where(w => w.Rms > 0.1f).Select(w => w.Frequency).ToArray();
        Assert.True(heard.Count(f => Math.Abs(f - 440f) < 15f) >= 2, $"heard {string.Join(", ", heard)}");
        // Five windows are half a second, twice the clip's length, so a single pass could not give
        // them.
        Assert.True(heard.Count(f => Math.Abs(f - 660f) < 15f) >= 5, $"heard {string.Join(", ", heard)}");
        Assert.True(heard.All(f => Math.Abs(f - 440f) < 15f || Math.Abs(f - 660f) < 15f), $"heard {string.Join(", ", heard)}");
    }

    [PulseFact]
    public void The_audio_system_drives_the_device_through_a_world()
    {
        using var sink = NullSink.Start();
        var world = new World(new WorldOptions { Log = new ListLog(), Seed = 3 });
        using var recording = sink.Record();
        using (world.Enter())
        {
            var backend = RaylibAudioBackend.Open(world.Log);
            WarmUp(Assert.IsType<RaylibAudioBackend>(backend));
            world.GetSystem<AudioSystem>().Backend = backend;
            var source = new GameObject("speaker").AddComponent<AudioSource>();
            source.Clip = Tone(550f, 0.5f);
            source.Play();
            var clock = Stopwatch.StartNew();
            var last = 0.0;
            // Each tick gets the real time since the last one, so the world's clock keeps pace
            // with the device. The 3 second cap ends the loop if the source never stops.
            while (source.IsPlaying && clock.Elapsed.TotalSeconds < 3)
            {
                Thread.Sleep(10);
                var now = clock.Elapsed.TotalSeconds;
                world.Tick(now - last);
                last = now;
            }

            // The 0.5 s clip has to take about its own length: ending at once or running into the
            // cap both fail.
            Assert.InRange(clock.Elapsed.TotalSeconds, 0.45, 0.8);
            Pump(world, 0.4);
            world.Shutdown();
        }

        var recorded = recording.Stop();
        var heard = Windows(recorded).Where(w => w.Rms > 0.1f).ToArray();
        Assert.True(heard.Length is >= 2 and <= 5, $"{recorded.Length} samples; {string.Join(", ", heard)}");
        Assert.All(heard, w => Assert.InRange(w.Frequency, 535f, 565f));
    }

    [Fact]
    public void Without_any_device_it_says_so_once_and_plays_silently()
    {
        // A machine with sound hardware could open a real device, so the test ends here without
        // checking anything.
        if (Directory.Exists("/dev/snd"))
        {
            return;
        }

        var previous = Environment.GetEnvironmentVariable("PULSE_SERVER");
        NativeEnvironment.Set("PULSE_SERVER", "unix:/nonexistent/blackline/pulse");
        try
        {
            var log = new ListLog();
            using var backend = RaylibAudioBackend.Open(log);

            Assert.IsType<SilentAudioBackend>(backend);
            Assert.Equal("No audio device: playing without sound", Assert.Single(log.Lines));
            // Nothing is asserted here; playing and stopping a loop on the silent backend just
            // must not throw.
            backend.Stop(backend.Play(Tone(440f, 0.1f), 1f, 1f, 0f, true, 0f));
        }
        finally
        {
            NativeEnvironment.Set("PULSE_SERVER", previous);
        }
    }

    private static AudioClip Tone(float frequency, float seconds) =>
        new Signal(seconds).Tone(Waveform.Sine, frequency, 0.8f).FadeIn(0.005f).FadeOut(0.005f).ToClip($"tone {frequency}");

    // A fresh sound server takes a moment before it plays in real time; sound a little silence through first.
    private static void WarmUp(RaylibAudioBackend backend)
    {
        // 4410 zero samples at 44100 a second make 0.1 s; once that voice has ended, the device is
        // known to be consuming sound.
        backend.Play(new AudioClip("silence", new float[4410], 44100), 0f, 1f, 0f, false, 0f);
        Assert.True(PumpUntilQuiet(backend, 10), "the device never started playing");
    }

    /// <summary>
    /// Voices are released as Update runs, so the wait has to keep calling it. False means the
    /// limit, in seconds, passed with a voice still held.
    /// </summary>
    private static bool PumpUntilQuiet(RaylibAudioBackend backend, double limit)
    {
        var clock = Stopwatch.StartNew();
        while (backend.Voices > 0)
        {
            if (clock.Elapsed.TotalSeconds > limit)
            {
                return false;
            }

            backend.Update();
            Thread.Sleep(10);
        }

        return true;
    }

    private static void Pump(IAudioBackend backend, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            backend.Update();
            Thread.Sleep(10);
        }
    }

    /// <summary>
    /// Steps the world by a fixed 0.01 s and sleeps about as long: 0.4 s becomes 40 ticks.
    /// </summary>
    private static void Pump(World world, double seconds)
    {
        for (var i = 0; i < seconds * 100; i++)
        {
            world.Tick(0.01);
            Thread.Sleep(10);
        }
    }

    // 100 ms windows of the recording: loudness and the pitch from zero crossings.
    private static IEnumerable<(float Rms, float Frequency)> Windows(float[] samples)
    {
        // A tenth of a second, 4410 samples; a shorter rest at the end is left out.
        const int Size = NullSink.Rate / 10;
        for (var start = 0; start + Size <= samples.Length; start += Size)
        {
            var window = samples.AsSpan(start, Size);
            var sum = 0.0;
            var crossings = 0;
            for (var i = 0; i < window.Length; i++)
            {
                sum += window[i] * window[i];
                // A sine rises through zero once a cycle, so 44 crossings in 100 ms read as 440
                // Hz. Readings move in steps of 10 Hz, which is why the tests allow 15 either way.
                if (i > 0 && window[i - 1] < 0f && window[i] >= 0f)
                {
                    crossings++;
                }
            }

            var rms = (float)Math.Sqrt(sum / Size);
            // A window cut by a note's start or end is not a fair pitch reading.
            if (rms > 0.1f && start >= Size && start + (2 * Size) <= samples.Length)
            {
                // Both neighbours must be loud too. A 0.6 s tone that lines up with the windows
                // fills six of them and yields four.
                var before = Rms(samples.AsSpan(start - Size, Size));
                var after = Rms(samples.AsSpan(start + Size, Size));
                if (before > 0.1f && after > 0.1f)
                {
                    yield return (rms, crossings * 10f);
                }
            }
        }
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }
}

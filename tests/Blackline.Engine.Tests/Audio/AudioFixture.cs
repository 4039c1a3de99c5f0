using System.Numerics;
using Blackline.Engine.Audio;

namespace Blackline.Engine.Tests.Audio;

/// <summary>A world stepping 64 frames per second (exact in binary, so clip ends land on whole frames), with a
/// silent backend to look into and a one-second clip.</summary>
internal sealed class AudioFixture
{
    public const int FramesPerSecond = 64;

    public AudioFixture()
    {
        World = new TestWorld(1.0 / FramesPerSecond);
        using (World.Enter())
        {
            System = World.World.GetSystem<AudioSystem>();
            System.Backend = Backend;
        }
    }

    public TestWorld World { get; }

    public AudioSystem System { get; }

    public SilentAudioBackend Backend { get; } = new();

    public static AudioClip Clip(float seconds, string name = "tone") =>
        new(name, new float[(int)(seconds * 1000)], 1000);

    public AudioSource Source(AudioClip? clip = null, Vector3 position = default)
    {
        using (World.Enter())
        {
            var source = new GameObject("source").AddComponent<AudioSource>();
            source.Transform.Position = position;
            source.Clip = clip;
            return source;
        }
    }

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Steps frame by frame until the source stops; the count of frames it was still playing after.
    /// </summary>
    public int FramesUntilStopped(AudioSource source, int limit = 10_000)
    {
        for (var frame = 1; frame <= limit; frame++)
        {
            Step();
            if (!source.IsPlaying)
            {
                return frame;
            }
        }

        return -1;
    }
}

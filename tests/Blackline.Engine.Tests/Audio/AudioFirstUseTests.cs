/*
 * Measures what the first sounds of freshly made sources allocate, and checks that a playback
 * record used by one source carries nothing over to the next. The measured test builds a new world
 * each round, declares its one-shot needs, sizes the world's lists, and only then plays every
 * source to its end. Time moves only through the fixture's steps, so clip ends fall on known
 * frames.
 */
using Blackline.Engine.Audio;
using Blackline.Engine.Tests.Core;

namespace Blackline.Engine.Tests.Audio;

/// <summary>Sources made while a level loads and first heard in a fight: their first sounds cost no allocation.</summary>
public class AudioFirstUseTests
{
    /// <summary>
    /// The rows cover many sources with few shots, fewer sources with OneShotsReady shots each, and
    /// one source whose 12 shots are declared beforehand.
    /// </summary>
    [Theory]
    [InlineData(24, 3, 0)]
    [InlineData(8, AudioSource.OneShotsReady, 0)]
    [InlineData(1, 12, 12)]
    public void Sources_first_heard_together_play_and_end_without_allocating(int sources, int shotsEach, int roomAskedFor)
    {
        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            var audio = new AudioFixture();
            var shot = AudioFixture.Clip(0.25f, "shot");
            var made = new List<AudioSource>();
            for (var i = 0; i < sources; i++)
            {
                var source = audio.Source(AudioFixture.Clip(0.5f));
                using (audio.World.Enter())
                {
                    Declarer.On(source.GameObject, plan => plan.OneShots(source, roomAskedFor));
                }

                made.Add(source);
            }

            // Planning has to follow the declarations made above, since it sizes the lists from
            // them; the step then keeps first-frame work out of the measurement.
            audio.World.World.PlanCapacity();
            audio.Step();
            allocated[round] = Allocation.Of(() =>
            {
                using (audio.World.Enter())
                {
                    foreach (var source in made)
                    {
                        source.Play();
                        for (var s = 0; s < shotsEach; s++)
                        {
                            source.PlayOneShot(shot);
                        }
                    }
                }

                // One second outlasts the 0.5 s clips and 0.25 s shots, so ending them is measured
                // too.
                audio.Step(AudioFixture.FramesPerSecond);
            });

            Assert.Equal(0, audio.System.SoundingSources);
            Assert.Empty(audio.Backend.Voices);
        }

        // One round at zero is enough, so a one-off cost in another round does not fail the test.
        Assert.Contains(0L, allocated);
    }

    [Fact]
    public void Records_go_from_source_to_source_without_mixing_what_they_play()
    {
        var audio = new AudioFixture();
        var first = audio.Source();
        var second = audio.Source();
        var shortClip = AudioFixture.Clip(0.25f, "short");
        var longClip = AudioFixture.Clip(1f, "long");
        using (audio.World.Enter())
        {
            first.PlayOneShot(shortClip, 0.5f);
        }

        audio.Step(AudioFixture.FramesPerSecond / 2);
        using (audio.World.Enter())
        {
            // The short clip's record is back with the world by now and may be what the second source gets.
            second.Volume = 0.8f;
            second.PlayOneShot(longClip);
        }

        audio.Step();

        Assert.Equal(0, first.OneShotsPlaying);
        Assert.Equal(1, second.OneShotsPlaying);
        var voice = Assert.Single(audio.Backend.Voices);
        Assert.Same(longClip, voice.Clip);
        Assert.Equal(0.8f, voice.Volume, 4);
        // With the step above this makes 63 of the long clip's 64 frames, so it still sounds; two
        // more carry it past the end.
        audio.Step(AudioFixture.FramesPerSecond - 2);
        Assert.Equal(1, second.OneShotsPlaying);
        audio.Step(2);
        Assert.Equal(0, second.OneShotsPlaying);
    }
}

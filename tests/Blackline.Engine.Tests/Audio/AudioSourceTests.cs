/*
 * Drives audio sources through playing, pausing, seeking, stopping, copying and destroying, and
 * compares their own state with the voices a silent backend holds. Each test builds its own
 * fixture, so no state passes between tests. Source calls show in the backend's voices at once,
 * while playback time advances only when the world is stepped. At 64 frames per second a frame
 * count divided by 64 gives seconds, which is where the expected times and remaining frames come
 * from.
 */
using System.Numerics;
using Blackline.Engine.Audio;
using Blackline.Engine.Audio.Synthesis;

namespace Blackline.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Frames are 64 divided by the pitch, rounded up to a whole step: at pitch 1.25 the clip lasts
    /// 51.2 frames and is first seen stopped after frame 52.
    /// </summary>
    [Theory]
    [InlineData(1f, 64)]
    [InlineData(2f, 32)]
    [InlineData(0.5f, 128)]
    [InlineData(1.25f, 52)]
    public void A_clip_plays_for_its_length_over_its_pitch(float pitch, int frames)
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f));
        source.Pitch = pitch;
        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal(frames, audio.FramesUntilStopped(source));
        Assert.Equal(0f, source.Time);
        Assert.Empty(audio.Backend.Voices);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_looping_clip_keeps_playing_and_wraps_its_time(float pitch)
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f));
        source.Loop = true;
        source.Pitch = pitch;
        source.Play();

        // 200 frames are 3.125 s. At pitch 1 the wrapped time is 0.125; at pitch 1.5 the clip has
        // advanced 4.6875 s, which wraps to 0.6875.
        audio.Step(200);

        Assert.True(source.IsPlaying);
        Assert.Equal((200f / AudioFixture.FramesPerSecond * pitch) % 1f, source.Time, 4);
        Assert.True(Assert.Single(audio.Backend.Voices).Loop);
    }

    [Fact]
    public void A_loop_made_on_first_use_plays_in_a_silent_world_unmade_and_wraps_its_time_when_asked()
    {
        var made = 0;
        var sounds = new SoundCatalogue();
        sounds.Add("loop", _ =>
        {
            made++;
            return new Signal(1f, 1000);
        });
        // With no directory for lengths, the clip's length can only be learned by running its
        // builder, which the counter records.
        sounds.MakeOnFirstUse(lengthsDirectory: null);
        var audio = new AudioFixture();
        var source = audio.Source(sounds.Bank.Clip("loop"));
        source.Loop = true;
        source.Play();

        // A loop has no end to watch for, so stepping it needs no length and the builder stays
        // unused.
        audio.Step(200);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, made);

        // Wrapping the time needs the clip's length, so this read is what makes the clip. 3.125 s
        // wraps to 0.125.
        Assert.Equal((200f / AudioFixture.FramesPerSecond) % 1f, source.Time, 4);
        Assert.Equal(1, made);
        // 64 frames are one whole loop, so the time comes back to 0.125, now without running the
        // builder again.
        audio.Step(64);
        Assert.Equal((264f / AudioFixture.FramesPerSecond) % 1f, source.Time, 4);
        Assert.Equal(1, made);
    }

    [Fact]
    public void Playback_follows_real_time_whatever_the_time_scale()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f));
        using (audio.World.Enter())
        {
            // At scale zero game time stands still, so any progress in the steps below must come
            // from real time.
            Time.TimeScale = 0f;
        }

        source.Play();
        audio.Step(32);

        Assert.Equal(0.5f, source.Time, 4);
        Assert.Equal(32, audio.FramesUntilStopped(source));
    }

    [Fact]
    public void Pause_holds_the_time_and_unpause_goes_on_from_there()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f));
        source.Play();
        audio.Step(16);

        source.Pause();
        // 500 frames are far more than the 48 the clip has left, so a pause that let time run on
        // would end it. The backend keeps the voice, marked as paused.
        audio.Step(500);

        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 4);
        Assert.True(Assert.Single(audio.Backend.Voices).Paused);

        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.False(Assert.Single(audio.Backend.Voices).Paused);
        // 16 of the 64 frames were played before the pause, which leaves 48.
        Assert.Equal(48, audio.FramesUntilStopped(source));
    }

    /// <summary>A footstep loop paused in the air and started again on landing, with a jump sound played on it.</summary>
    [Fact]
    public void Playing_again_lets_go_of_one_shots_a_pause_held_and_keeps_those_still_sounding()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f, "steps"));
        for (var jump = 0; jump < 6; jump++)
        {
            // From the second round on, this call follows a pause that caught the previous jump
            // sound after 2 of its 32 frames. It has to drop that held shot, or one more would
            // pile up each round.
            source.Play();
            source.PlayOneShot(AudioFixture.Clip(0.5f, "jump"));
            audio.Step(2);
            source.Pause();
            audio.Step(30);
        }

        source.Play();
        source.PlayOneShot(AudioFixture.Clip(0.5f, "land"));

        // Only the landing sound counts: the sixth jump, still held by the last pause, was dropped
        // by the Play before it.
        Assert.Equal(1, source.OneShotsPlaying);
        Assert.Equal(["land", "steps"], audio.Backend.Voices.Select(v => v.Clip.Name).Order());
        Assert.DoesNotContain(audio.Backend.Voices, v => v.Paused);
    }

    [Fact]
    public void Stop_rewinds_and_play_starts_again_from_the_top()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f));
        source.Play();
        audio.Step(40);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(audio.Backend.Voices);

        source.Play();
        audio.Step(8);
        // Eight frames from the top give 0.125 s and leave 56. Had the 40 frames before Stop been
        // kept, the time would be 0.75.
        Assert.Equal(0.125f, source.Time, 4);
        Assert.Equal(56, audio.FramesUntilStopped(source));
    }

    [Fact]
    public void Seeking_moves_the_clip_and_restarts_the_voice_there()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(2f));
        source.Play();

        source.Time = 1.5f;

        // The voice's start time shows that the backend was given the new position, not just the
        // source. The 0.5 s left of the two-second clip takes 32 frames.
        Assert.Equal(1.5f, Assert.Single(audio.Backend.Voices).StartTime, 4);
        Assert.Equal(32, audio.FramesUntilStopped(source));
    }

    [Fact]
    public void One_shots_play_over_the_source_without_making_it_playing()
    {
        var audio = new AudioFixture();
        // The source has no clip of its own, so every voice here comes from a one-shot.
        var source = audio.Source();
        source.Volume = 0.8f;

        source.PlayOneShot(AudioFixture.Clip(0.5f, "shot"), 0.5f);
        source.PlayOneShot(AudioFixture.Clip(0.25f, "click"));

        Assert.False(source.IsPlaying);
        Assert.Equal(2, source.OneShotsPlaying);
        // A one-shot's volume is its own scale times the source's: 0.5 × 0.8 = 0.4, and 1 × 0.8 =
        // 0.8 where no scale is given.
        Assert.Equal([0.4f, 0.8f], audio.Backend.Voices.OrderBy(v => v.Volume).Select(v => v.Volume));
        // 16 frames end the 0.25 s click; the next 16 bring the shot to its 0.5 s end.
        audio.Step(16);
        Assert.Equal("shot", Assert.Single(audio.Backend.Voices).Clip.Name);
        audio.Step(16);
        Assert.Equal(0, source.OneShotsPlaying);
        Assert.Empty(audio.Backend.Voices);
    }

    [Fact]
    public void Sounds_started_after_paused_and_seeked_ones_were_stopped_start_fresh()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f, "music"));
        // These steps leave behind a loop flag, a start time of 0.5, a halved shot volume and a
        // pause. None of them may show in the sounds started after Stop.
        source.Loop = true;
        source.Play();
        source.Time = 0.5f;
        source.PlayOneShot(AudioFixture.Clip(1f, "shot"), 0.5f);
        source.Pause();
        source.Stop();

        source.Loop = false;
        source.Clip = AudioFixture.Clip(0.5f, "tune");
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(0.25f, "click"));

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        var voices = audio.Backend.Voices.OrderBy(v => v.Clip.Name).ToArray();
        Assert.Equal(["click", "tune"], voices.Select(v => v.Clip.Name));
        Assert.All(voices, v => Assert.False(v.Paused || v.Loop || v.StartTime != 0f));
        Assert.Equal([1f, 1f], voices.Select(v => v.Volume));
        // The new clip runs its full 0.5 s, which shows that neither the earlier seek nor the
        // pause shortens or holds it.
        Assert.Equal(32, audio.FramesUntilStopped(source));
    }

    [Fact]
    public void A_one_shot_leaves_the_main_clip_alone_and_stop_ends_both()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f));
        source.Play();
        audio.Step(8);

        source.PlayOneShot(AudioFixture.Clip(2f, "long"));
        audio.Step(8);
        // 8 + 8 frames give 0.25 s, so the one-shot started halfway neither rewound nor delayed
        // the main clip.
        Assert.Equal(0.25f, source.Time, 4);

        // The one-shot has played 8 of its 128 frames, so only Stop can have ended it.
        source.Stop();
        Assert.Equal(0, source.OneShotsPlaying);
        Assert.Empty(audio.Backend.Voices);
    }

    [Fact]
    public void Mute_silences_every_voice_of_the_source_but_time_goes_on()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f));
        source.Play();
        // Mute falls between the two sounds on purpose: it must silence a voice already playing
        // and also one started while it is on.
        source.Mute = true;
        source.PlayOneShot(AudioFixture.Clip(1f, "coin"), 0.9f);

        Assert.All(audio.Backend.Voices, v => Assert.Equal(0f, v.Volume));
        audio.Step(32);
        Assert.Equal(0.5f, source.Time, 4);

        source.Mute = false;
        // Both one-second clips are only half done, and each returns at its own volume, so muting
        // must not overwrite the one-shot's 0.9.
        Assert.Equal([0.9f, 1f], audio.Backend.Voices.OrderBy(v => v.Volume).Select(v => v.Volume));
    }

    [Fact]
    public void Disabling_the_source_stops_it_and_enabling_plays_it_again_when_set_to()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f));
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(1f));

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Empty(audio.Backend.Voices);

        // Play on a disabled source does not start it.
        source.Play();
        Assert.False(source.IsPlaying);

        // PlayOnAwake is left at its default here, and no Play call follows the enabling.
        source.Enabled = true;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f, "menu"));
        source.Loop = true;
        source.Play();

        // Assigning another clip stops playback but does not start the new clip; that takes the
        // Play call below.
        source.Clip = AudioFixture.Clip(1f, "game");
        Assert.False(source.IsPlaying);
        source.Play();

        Assert.Equal("game", Assert.Single(audio.Backend.Voices).Clip.Name);
    }

    [Fact]
    public void Turning_loop_off_while_playing_lets_the_clip_end()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f));
        source.Loop = true;
        source.Play();
        // 80 frames are 1.25 s: one full loop and a quarter of the second.
        audio.Step(80);

        source.Loop = false;

        var voice = Assert.Single(audio.Backend.Voices);
        Assert.False(voice.Loop);
        // The voice now starts at the wrapped position, 0.25, rather than at the 1.25 s played in
        // total, so 48 frames remain until the end.
        Assert.Equal(0.25f, voice.StartTime, 4);
        Assert.Equal(48, audio.FramesUntilStopped(source));
    }

    [Fact]
    public void A_new_backend_takes_over_every_voice_where_it_was()
    {
        var audio = new AudioFixture();
        var music = audio.Source(AudioFixture.Clip(4f, "music"));
        music.Loop = true;
        music.Play();
        music.PlayOneShot(AudioFixture.Clip(1f, "shot"));
        audio.Step(32);
        // Pausing before the swap checks that the paused state is handed over along with position
        // and loop flag.
        music.Pause();

        var next = new SilentAudioBackend();
        audio.System.Backend = next;

        Assert.Empty(audio.Backend.Voices);
        var voices = next.Voices.OrderBy(v => v.Clip.Name).ToArray();
        Assert.Equal(["music", "shot"], voices.Select(v => v.Clip.Name));
        // Music and shot started together and ran 32 frames, so both must resume at 0.5 s on the
        // new backend, while the old one is left with no voices.
        Assert.All(voices, v => Assert.Equal(0.5f, v.StartTime, 4));
        Assert.All(voices, v => Assert.True(v.Paused));
        Assert.True(voices[0].Loop);
    }

    [Fact]
    public void Placed_sounds_fall_off_with_distance_and_pan_to_their_side()
    {
        var audio = new AudioFixture();
        using (audio.World.Enter())
        {
            new GameObject("ears").AddComponent<AudioListener>();
        }

        var near = audio.Source(AudioFixture.Clip(1f, "near"), new Vector3(0.5f, 0, 0));
        var right = audio.Source(AudioFixture.Clip(1f, "right"), new Vector3(8, 0, 0));
        var left = audio.Source(AudioFixture.Clip(1f, "left"), new Vector3(-4, 0, 0));
        var flat = audio.Source(AudioFixture.Clip(1f, "flat"), new Vector3(-4, 0, 0));
        // The flat source is left out, so it keeps its default blend and serves as the unplaced
        // control at the same spot as the left one.
        foreach (var source in new[] { near, right, left })
        {
            source.SpatialBlend = 1f;
            source.MinDistance = 2f;
        }

        foreach (var source in new[] { near, right, left, flat })
        {
            source.Play();
        }

        audio.Step();

        var voice = audio.Backend.Voices.ToDictionary(v => v.Clip.Name);
        // Within MinDistance the volume stays full; beyond it, it is MinDistance over distance: 2
        // / 8 = 0.25 on the right and 2 / 4 = 0.5 on the left. Pan runs from -1 for left to 1 for
        // right.
        Assert.Equal(1f, voice["near"].Volume, 4);
        Assert.Equal(0.25f, voice["right"].Volume, 4);
        Assert.Equal(1f, voice["right"].Pan, 4);
        Assert.Equal(0.5f, voice["left"].Volume, 4);
        Assert.Equal(-1f, voice["left"].Pan, 4);
        Assert.Equal(1f, voice["flat"].Volume, 4);
        Assert.Equal(0f, voice["flat"].Pan, 4);
    }

    [Fact]
    public void Play_on_awake_starts_a_source_made_from_a_template()
    {
        var audio = new AudioFixture();
        using (audio.World.Enter())
        {
            var template = Template.Create("alarm");
            var source = template.AddComponent<AudioSource>();
            source.Clip = AudioFixture.Clip(1f, "alarm");
            source.Loop = true;

            var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<AudioSource>()!;

            // No step lies between, so the copy starts within Instantiate itself. The template's
            // own source stays silent.
            Assert.True(copy.IsPlaying);
            Assert.False(source.IsPlaying);
        }
    }

    [Fact]
    public void A_copy_of_a_playing_source_plays_on_its_own()
    {
        var audio = new AudioFixture();
        var original = audio.Source(AudioFixture.Clip(1f));
        // Without this the copy would start by itself, and the test could not tell that from
        // playback state carried over by copying.
        original.PlayOnAwake = false;
        original.Play();
        original.PlayOneShot(AudioFixture.Clip(1f, "shot"));
        audio.Step(32);

        AudioSource copy;
        using (audio.World.Enter())
        {
            copy = EngineObject.Instantiate(original.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<AudioSource>()!;
        }

        Assert.False(copy.IsPlaying);
        Assert.Equal(0, copy.OneShotsPlaying);
        copy.Play();
        audio.Step(16);
        // The copy has run 16 frames (0.25 s) and the original 32 + 16 = 48 (0.75 s), so each
        // keeps its own clock and the original has 16 frames left.
        Assert.Equal(0.25f, copy.Time, 4);
        Assert.Equal(0.75f, original.Time, 4);
        Assert.Equal(16, audio.FramesUntilStopped(original));
    }

    [Fact]
    public void A_destroyed_source_falls_silent()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1f));
        // A looping clip never ends by itself, so the silence checked below can only come from the
        // destruction.
        source.Loop = true;
        source.Play();
        audio.Step();

        using (audio.World.Enter())
        {
            EngineObject.Destroy(source.GameObject);
        }

        audio.Step(2);
        Assert.Empty(audio.Backend.Voices);
        Assert.Equal(0, audio.System.SoundingSources);
    }
}

/*
 * Checks when the sound manager plays, what it plays and how loud, by reading the journal of a
 * recording backend. Each test makes a SoundRig, enters its world, loads a named scene to get the
 * manager, calls its triggers and inspects rig.Backend.Plays. The scene name matters, since the
 * dog stays quiet in _MainMenu. Timed behaviour such as the barking shows only when the world is
 * stepped, at 64 steps to the second.
 */
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.Storage;
using Blackline.Game.AudioUi;

namespace Blackline.Game.Tests.AudioUi;

public class SoundManagerTests
{
    /// <summary>Every operation that <c>isSound</c> gates, with the clip name it plays (variants end in " a" or " b").</summary>
    public static TheoryData<string, string> GatedSounds => new()
    {
        { nameof(SoundManagerScript.TriggerBtnSFX), "button 1" },
        { nameof(SoundManagerScript.TriggerImmortalSFX), "stinger 1" },
        { nameof(SoundManagerScript.TriggerOtherSFX), "other 0" },
        { nameof(SoundManagerScript.TriggerATStartVO), "start" },
        { nameof(SoundManagerScript.TriggerAtEnemyKillVO), "kill" },
        { nameof(SoundManagerScript.TriggerAtReloadingVO), "reload" },
        { nameof(SoundManagerScript.TriggerAtGrenadeThrowVO), "grenade" },
        { nameof(SoundManagerScript.TriggerHeadshot), "headshot" },
        { nameof(SoundManagerScript.TriggerAtMissionComplteVO), "complete" },
        { nameof(SoundManagerScript.TriggerAtMissionFailedVO), "failed" },
        { nameof(SoundManagerScript.TriggerHumanDeathSFX), "death" },
        { nameof(SoundManagerScript.TriggerDogSFX), "dog" },
        { nameof(SoundManagerScript.TriggerSFX), "given" },
    };

    /// <summary>
    /// Runs the operation named in the table. Those that take an argument have their own case, with
    /// ids matching the clip names listed above; the rest are invoked by reflection without
    /// arguments. A new operation with a parameter needs a case too, or Invoke throws on the
    /// argument count.
    /// </summary>
    private static void Call(SoundManagerScript m, string operation)
    {
        switch (operation)
        {
            case nameof(SoundManagerScript.TriggerBtnSFX):
                m.TriggerBtnSFX(1);
                break;
            case nameof(SoundManagerScript.TriggerImmortalSFX):
                m.TriggerImmortalSFX(1);
                break;
            case nameof(SoundManagerScript.TriggerOtherSFX):
                m.TriggerOtherSFX(0);
                break;
            case nameof(SoundManagerScript.TriggerSFX):
                m.TriggerSFX(SoundRig.Clip("given"));
                break;
            default:
                typeof(SoundManagerScript).GetMethod(operation)!.Invoke(m, null);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(GatedSounds))]
    public void GatedSoundsPlayOnlyWhileIsSoundIsSet(string operation, string clip)
    {
        var rig = new SoundRig();
        using (rig.World.Enter())
        {
            var m = rig.Load("Episode_1");
            // The kill line plays only when a banner owner exists and its banner is hidden.
            // Without this object that row would stay silent even with isSound set.
            new GameObject("Mission manager").AddComponent<BannerOwner>();
            m.isSound = false;
            Call(m, operation);
            Assert.Empty(rig.Backend.Plays);

            m.isSound = true;
            Call(m, operation);
            // A single entry also shows that the call made while the flag was off was dropped and
            // not held back for later.
            var played = Assert.Single(rig.Backend.Plays);
            Assert.StartsWith(clip, played.Clip, StringComparison.Ordinal);
            Assert.True(played.Volume > 0f);
        }
    }

    [Fact]
    public void CoinTickIgnoresTheFlagAndIsSilencedOnlyByTheMutedSource()
    {
        var rig = new SoundRig();
        using (rig.World.Enter())
        {
            var m = rig.Load("_MainMenu");
            // Setting the field alone leaves the source unmuted, so the coin is still heard.
            // SetSoundOn(false) below mutes the source: the clip still starts and is recorded, but
            // at volume 0.
            m.isSound = false;
            m.TriggerCoinSFX();
            Assert.InRange(Assert.Single(rig.Backend.Plays).Volume, 0.7f, 1f);

            m.SetSoundOn(false);
            m.TriggerCoinSFX();
            Assert.Equal(0f, rig.Backend.Plays[1].Volume);
        }
    }

    /// <summary>
    /// A stored -1 stands for "no value saved" and must leave the setting on. Any other non-zero
    /// number, such as 2 or 5, also counts as on; only 0 turns it off.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, true)]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 5, true, true)]
    [InlineData(-1, -1, true, true)]
    public void StoredSettingsSetTheFlagsAndMuteTheSourcesAtCreation(int storedMusic, int storedSound, bool musicOn, bool soundOn)
    {
        var store = new MemoryPreferenceStore();
        if (storedMusic >= 0)
        {
            store.SetInt("isMusic", storedMusic);
        }

        if (storedSound >= 0)
        {
            store.SetInt("isSound", storedSound);
        }

        // The store is filled before this point because the manager reads its settings when it is
        // created.
        var rig = new SoundRig(store);
        using (rig.World.Enter())
        {
            var m = rig.Load("_MainMenu");
            Assert.Equal((musicOn, soundOn), (m.isMusic, m.isSound));
            Assert.Equal((!musicOn, !soundOn), (m.musicSource!.Mute, m.soundSource!.Mute));

            m.TriggerMusic(0);
            m.TriggerCoinSFX();
            // A muted source still records its play, so Single holds in every row and only the
            // volume tells on from off.
            Assert.Equal(musicOn, rig.Backend.Of("music 0").Single().Volume > 0f);
            Assert.Equal(soundOn, rig.Backend.Of("coin").Single().Volume > 0f);
        }
    }

    [Theory]
    [InlineData(0, "music 0", 1f, true)]
    [InlineData(1, "music 1", 0.25f, true)]
    [InlineData(2, "music 2", 1f, false)]
    [InlineData(3, "music 3", 1f, false)]
    public void TriggerMusicPlaysTheTableEntry(int id, string clip, float volume, bool loop)
    {
        var rig = new SoundRig();
        using (rig.World.Enter())
        {
            var m = rig.Load("Episode_1");
            // Another track plays first, so that the tested one is a real change: 3 before track
            // 0, and 0 before the others. Track 1 is never used here because it starts a routine,
            // which would already be in the count taken next.
            m.TriggerMusic(id == 0 ? 3 : 0);
            var routines = rig.World.World.RunningRoutines;
            m.TriggerMusic(id);
            var source = m.musicSource!;
            Assert.Equal((clip, volume, loop, true), (source.Clip!.Name, source.Volume, source.Loop, source.IsPlaying));
            // Only track 1 adds a routine, the one that makes the dog bark.
            Assert.Equal(id == 1 ? routines + 1 : routines, rig.World.World.RunningRoutines);
        }
    }

    [Fact]
    public void UnknownMusicIdStopsTheMusicAndUnknownClipIdsPlayNothing()
    {
        var rig = new SoundRig();
        using (rig.World.Enter())
        {
            var m = rig.Load("_MainMenu");
            m.TriggerMusic(0);
            // No track has id 7, so the current music stops and nothing replaces it.
            m.TriggerMusic(7);
            Assert.False(m.musicSource!.IsPlaying);
            // One more frame makes sure that nothing starts the music again by itself.
            rig.World.Step();
            Assert.False(m.musicSource.IsPlaying);
            Assert.Single(rig.Backend.Plays);

            // These ids are a gap (3), past the end (5) and below zero (-1). They and the null
            // clip must be ignored without an exception.
            m.TriggerBtnSFX(3);
            m.TriggerBtnSFX(5);
            m.TriggerBtnSFX(-1);
            m.TriggerImmortalSFX(3);
            m.TriggerOtherSFX(1);
            m.TriggerSFX(null);
            Assert.Single(rig.Backend.Plays);
        }
    }

    [Theory]
    [InlineData(0, "button 0")]
    [InlineData(1, "button 1")]
    [InlineData(2, "button 2")]
    [InlineData(4, "button 4")]
    public void ButtonIdsPickTheirClip(int id, string clip)
    {
        var rig = new SoundRig();
        using (rig.World.Enter())
        {
            rig.Load("_MainMenu").TriggerBtnSFX(id);
            Assert.Equal(clip, Assert.Single(rig.Backend.Plays).Clip);
        }
    }

    [Fact]
    public void EnemyKillLineNeedsAMissionManagerWithItsHeadshotBannerHidden()
    {
        var rig = new SoundRig();
        using (rig.World.Enter())
        {
            var m = rig.Load("Episode_1");
            // No banner owner exists yet, so the kill line has to stay silent.
            m.TriggerAtEnemyKillVO();
            Assert.Empty(rig.Backend.Plays);

            var banner = new GameObject("Mission manager").AddComponent<BannerOwner>();
            banner.Shown = true;
            // With the banner up the kill line gives way, while the headshot line still plays and
            // is the only entry.
            m.TriggerAtEnemyKillVO();
            m.TriggerHeadshot();
            Assert.StartsWith("headshot", Assert.Single(rig.Backend.Plays).Clip, StringComparison.Ordinal);

            banner.Shown = false;
            // Twenty calls make it nearly certain that both variants turn up: with even odds, all
            // twenty match about once in 500,000 runs.
            for (var i = 0; i < 20; i++)
            {
                m.TriggerAtEnemyKillVO();
            }

            // The first entry is the headshot line from above.
            var kills = rig.Backend.Plays.Skip(1).ToList();
            Assert.Equal(20, kills.Count);
            Assert.All(kills, k => Assert.InRange(k.Volume, 0.3f, 0.8f));
            Assert.Equal(["kill a", "kill b"], kills.Select(k => k.Clip).Distinct().Order());
        }
    }

    [Fact]
    public void DogRoutineBarksTenTimesAfterFiveSecondsThenEvery10To24WholeSeconds()
    {
        var rig = new SoundRig();
        using (rig.World.Enter())
        {
            var m = rig.Load("Episode_1");
            m.TriggerMusic(1);
            // 400 seconds leaves ample room. The slowest run ends at 5 + 9 × 24 = 221 s, and an
            // eleventh bark would come by about 245 s, so exactly ten means the routine has
            // stopped.
            rig.World.Step(64 * 400);
            var barks = rig.Backend.Plays.Where(p => p.Clip.StartsWith("dog", StringComparison.Ordinal)).ToList();
            Assert.Equal(10, barks.Count);
            // Two frames of lateness are allowed for the start of the routine and the end of its
            // wait.
            Assert.InRange(barks[0].GameTime, 5.0, 5.0 + (2.0 / 64));
            for (var i = 1; i < barks.Count; i++)
            {
                var gap = barks[i].GameTime - barks[i - 1].GameTime;
                Assert.InRange(gap, 10.0 - 1e-6, 24.0 + (2.0 / 64));
                // Waits are whole seconds, and 64 steps make exactly one second, so only rounding
                // error is tolerated.
                Assert.Equal(Math.Round(gap), gap, 1e-6);
            }

            Assert.All(barks, b => Assert.InRange(b.Volume, 0.3f, 0.7f));
        }
    }

    [Fact]
    public void DogRoutineRunsOnGameTimeAndStaysQuietInTheMainMenuAndOverOtherSounds()
    {
        var rig = new SoundRig();
        using (rig.World.Enter())
        {
            var m = rig.Load("_MainMenu");
            m.TriggerMusic(1);
            // Six seconds passes the first bark at five, which the main menu must suppress.
            rig.World.Step(64 * 6);
            Assert.Empty(rig.Backend.Of("dog a").Concat(rig.Backend.Of("dog b")));

            SceneManager.LoadScene("Episode_1");
            rig.World.Step();
            // With game time stopped, ten seconds' worth of steps never finishes the five-second
            // wait.
            Time.TimeScale = 0f;
            m.TriggerMusic(1);
            rig.World.Step(64 * 10);
            Assert.DoesNotContain(rig.Backend.Plays, p => p.Clip.StartsWith("dog", StringComparison.Ordinal));

            Time.TimeScale = 1f;
            // A 60-second clip keeps the sound source busy through all 40 seconds stepped below,
            // so barks that fall due are left out.
            m.soundSource!.PlayOneShot(SoundRig.Clip("long line", 60f));
            rig.World.Step(64 * 40);
            Assert.DoesNotContain(rig.Backend.Plays, p => p.Clip.StartsWith("dog", StringComparison.Ordinal));

            // With the source free again a direct bark is heard, which shows that the busy source
            // had kept the dog quiet.
            m.soundSource.Stop();
            m.TriggerDogSFX();
            Assert.StartsWith("dog", rig.Backend.Plays[^1].Clip, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void FirstManagerSurvivesLoadsKeepsItsMusicAndLaterOnesRemoveThemselves()
    {
        var rig = new SoundRig();
        using (rig.World.Enter())
        {
            var first = rig.Load("_MainMenu");
            // The stored default is on, so an off flag marks this manager: a replacement would
            // read true again below.
            first.isMusic = false;
            first.TriggerMusic(0);
            SceneManager.LoadScene("Episode_1");
            rig.World.Step(2);
            Assert.Same(first, SoundManagerScript.Instance);
            // Inactive objects are searched too, so a second manager that was only switched off
            // would be caught.
            Assert.Equal([first], EngineObject.FindObjectsOfType<SoundManagerScript>(includeInactive: true));
            Assert.False(first.isMusic);
            // The isMusic flag is off, yet the track plays on: the flag alone does not stop music,
            // and neither does the scene load.
            Assert.True(first.musicSource!.IsPlaying);
            Assert.Equal("music 0", first.musicSource.Clip!.Name);
        }
    }
}

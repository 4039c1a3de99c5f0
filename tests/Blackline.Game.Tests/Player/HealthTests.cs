/*
 * Tests the player's health from the first hit to death: hurt sounds, regeneration, the health
 * display, the kit hint, falls and the two ways of dying. Tests set hit points directly or call
 * Damage, then step frames where the result comes from a per-frame update. Many set regen to zero,
 * since regeneration would shift the numbers under test. Death takes a different path in a mission
 * and in a team match, and the team-match links must be in place before the scene is created.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Input;
using Blackline.Engine.UI;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Player;

public sealed class HealthTests
{
    /// <summary>
    /// A silent clip; the sound tests need only its name and whether its source is playing.
    /// </summary>
    private static AudioClip Tone(string name) => new(name, new float[4410], 44100);

    [Fact]
    public void Damage_lowers_health_and_plays_a_hurt_sound_never_twice_in_a_row()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Player.regen = 0;
        s.Player.hurtsounds = [Tone("a"), Tone("b"), Tone("c")];
        var played = new List<string>();
        // Thirty hits of 10 take 300 from 1000. Zipping the list with itself shifted by one
        // compares each sound with the next, and the distinct count shows that avoiding repeats
        // does not leave a sound out.
        for (var i = 0; i < 30; i++)
        {
            s.Player.Damage(10);
            played.Add(s.Player.myAudioSource2!.Clip!.Name);
            Assert.True(s.Player.myAudioSource2.IsPlaying);
        }

        Assert.Equal(700, s.Player.hitpoints);
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(3, played.Distinct().Count());
    }

    /// <summary>
    /// Unlike the test above, this one keeps the clips the player is built with and compares them
    /// by reference, so the same clip listed twice would not pass as two sounds.
    /// </summary>
    [Fact]
    public void The_built_player_has_three_different_hurt_sounds_in_its_rotation()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Player.regen = 0;
        var played = new List<AudioClip>();
        for (var i = 0; i < 20; i++)
        {
            s.Player.Damage(10);
            played.Add(s.Player.myAudioSource2!.Clip!);
        }

        Assert.Equal(3, s.Player.hurtsounds.Distinct().Count());
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Fact]
    public void Damage_while_invincible_changes_nothing_and_plays_nothing()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Mission.isInvincible = true;
        s.Player.Damage(400);
        s.Step();

        Assert.Equal(1000, s.Player.hitpoints);
        Assert.False(s.Player.myAudioSource2!.IsPlaying);
    }

    /// <summary>
    /// While the footstep source is playing, a hit still takes health but the second audio source
    /// stays silent.
    /// </summary>
    [Fact]
    public void Damage_during_footsteps_hurts_silently()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Input.SetAxis(InputNames.Vertical, 1);
        s.Seconds(0.5f);
        Assert.True(s.Player.myAudioSource!.IsPlaying, "walking plays the footstep loop");
        Assert.Equal("step_walk", s.Player.myAudioSource.Clip!.Name);

        s.Player.Damage(100);
        Assert.InRange(s.Player.hitpoints, 899, 901);
        Assert.False(s.Player.myAudioSource2!.IsPlaying);
    }

    /// <summary>
    /// 250 damage leaves 750, and about 100 a second brings it to 850 after one second. Two more
    /// seconds would reach 1050, so the exact 1000 proves the cap.
    /// </summary>
    [Fact]
    public void Health_regenerates_up_to_the_maximum_and_not_past_it()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Player.Damage(250);
        s.Seconds(1);
        Assert.InRange(s.Player.hitpoints, 840, 860);
        s.Seconds(2);
        Assert.Equal(1000, s.Player.hitpoints);
        Assert.Equal(s.Player.maxhitpoints, s.Player.hitpoints);
    }

    /// <summary>
    /// A tenth of 45 is 4.5 and goes to 4, while 55 gives 5.5 and goes to 6: halves go to the even
    /// neighbour. 506 gives 50.6 and rounds normally to 51.
    /// </summary>
    [Theory]
    [InlineData(45f, "4")]
    [InlineData(55f, "6")]
    [InlineData(1000f, "100")]
    [InlineData(506f, "51")]
    public void Health_label_shows_a_tenth_of_the_health_rounded_half_to_even(float hitpoints, string shown)
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Player.healthtext = new GameObject("Health label").AddComponent<Text>();
        var bar = new GameObject("Bar").AddComponent<Image>();
        // The same image fills both slots, so the fill check holds whichever slot the player code
        // writes to.
        s.Player.healthBar = [bar, bar];
        s.Player.regen = 0;
        s.Player.hitpoints = hitpoints;
        s.Step();

        Assert.Equal(shown, s.Player.healthtext.Value);
        Assert.Equal(hitpoints / 1000f, bar.FillAmount, 4);
    }

    /// <summary>
    /// The hint appears at 400 but not at 300 or 500, and not without a kit. Showing it also stores
    /// a flag in the preferences, and that flag has to block later showings.
    /// </summary>
    [Theory]
    [InlineData(1, 400f, true)]
    [InlineData(0, 400f, false)]
    [InlineData(1, 300f, false)]
    [InlineData(1, 500f, false)]
    public void Health_kit_hint_shows_once_in_the_warning_band_and_only_with_a_kit(int kits, float hitpoints, bool shown)
    {
        var s = PlayerScene.Create(prefs: p => p.SetInt(PrefKeys.HaveHealthKit, kits)).Settle();
        using var scope = s.Enter();
        var hint = new GameObject("Hint");
        hint.SetActive(false);
        s.Player.insulinTutorial = [hint];
        s.Player.healthBar = [new GameObject("Single").AddComponent<Image>(), new GameObject("Team").AddComponent<Image>()];
        s.Player.regen = 0;
        s.Player.hitpoints = hitpoints;
        s.Step();

        Assert.Equal(shown, hint.ActiveSelf);
        Assert.Equal(shown ? 1 : 0, s.Prefs.GetInt(PrefKeys.InsulinTutorial, 0));
        if (shown)
        {
            hint.SetActive(false);
            // Health leaves the band and comes back, which would bring the hint up again if the
            // stored flag were ignored.
            s.Player.hitpoints = 1000;
            s.Step();
            s.Player.hitpoints = hitpoints;
            s.Step(5);
            Assert.False(hint.ActiveSelf, "the hint is shown once per installation");
        }
    }

    [Theory]
    [InlineData(50f, 10f, true)]
    [InlineData(50f, 0f, false)]
    [InlineData(30f, 10f, false)]
    public void Only_long_falls_hurt_and_only_with_a_fall_damage_factor(float height, float factor, bool hurts)
    {
        var s = PlayerScene.Create(at: new Vector3(0, height, 0));
        using var scope = s.Enter();
        s.Player.falldamage = factor;
        s.Player.regen = 0;
        s.StepUntil(() => s.Rig.Body.IsGrounded && s.Player.Transform.Position.Y < 0.1f, 600);
        // One more frame runs after the landing, so damage charged a frame after touchdown is
        // still counted.
        s.Step();

        // 50 units under a gravity of 20 take about 2.24 s: 2.24 × 10 × 2 of damage; 30 units take 1.73 s.
        if (hurts)
        {
            Assert.InRange(1000 - s.Player.hitpoints, 40, 50);
        }
        else
        {
            Assert.Equal(1000, s.Player.hitpoints);
        }
    }

    /// <summary>
    /// The player object is destroyed within two frames, yet the failed screen opens three seconds
    /// later, so whatever opens it has to outlive the player. The on-screen controls must already
    /// be invisible by then.
    /// </summary>
    [Fact]
    public void Death_in_a_mission_leaves_a_body_and_opens_the_failed_screen_after_three_seconds()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var control = new GameObject("Joystick");
        var group = control.AddComponent<CanvasGroup>();
        s.Hud.controllerUI = [control];
        s.Player.hitpoints = -1;
        s.Step(2);

        Assert.True(s.Rig.Root.IsDestroyed);
        var body = EngineObject.FindObjectOfType<PlayerDyingHandlerScript>();
        Assert.NotNull(body);
        Assert.Equal(0, group.Alpha);
        Assert.Empty(s.Hud.Screens);
        s.Seconds(3);
        Assert.Equal([(InGameScreens.MissionFailed, 0f)], s.Hud.Screens);
        Assert.Contains("Level Failed", s.World.Log.Lines);
    }

    [Fact]
    public void Death_in_a_team_match_reports_it_and_waits_for_the_respawn()
    {
        var teamMatch = new RecordingTeamMatch();
        // The match link and the mode holder are set in the before callback, so they exist by the
        // time the scene is built.
        var s = PlayerScene.Create(before: () =>
        {
            PlayerLinks.TeamMatch = teamMatch;
            new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>().selectedMode = 1;
        }).Settle();
        using var scope = s.Enter();
        s.Rig.Firer.playerID = 3;
        s.Player.hitpoints = 0;
        s.Step(2);

        // Here the player is switched off rather than destroyed, so the same object remains for
        // the respawn. One death is reported under the player's id, and one respawn is requested.
        Assert.False(s.Rig.Root.IsDestroyed);
        Assert.False(s.Rig.Root.ActiveSelf);
        Assert.Equal([3], teamMatch.Deaths);
        Assert.Equal(1, teamMatch.Respawns);
        Assert.NotNull(GameObject.FindWithTag("DeadPlayer"));
        // Longer than the three seconds a mission death takes to open its screen, so an empty list
        // shows that this path opens none.
        s.Seconds(3.5f);
        Assert.Empty(s.Hud.Screens);
    }

    /// <summary>
    /// 1000 - 30 - 20 gives 950. A hit on the aim point that was passed on twice would leave 920,
    /// and one that was not passed on would leave 980.
    /// </summary>
    [Fact]
    public void Damage_sent_to_the_aim_point_reaches_the_player_once()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Player.regen = 0;
        s.Rig.Target.GameObject.SendMessage("Damage", 30f);
        s.Rig.Root.SendMessage("Damage", 20f);
        Assert.Equal(950, s.Player.hitpoints);
        Assert.Equal(new Vector3(0, 1.3f, 0), s.Rig.Target.Transform.LocalPosition);
    }
}

/*
 * Proves that stored options reach what they govern: the camera, sound volumes, cross-hair,
 * soldiers' rims, HUD and slow motion. Most tests take a run of the first mission from Start,
 * change a preference, give the game frames where it needs them and read the result from live
 * components. SideLooks gathers one run's team colours so that a run with a safe palette can be
 * compared with a standard one. The stepping and wrapping tests need no mission and work on a bare
 * preference store.
 */
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Deathmatch;
using Blackline.Game.Desktop;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;
using Blackline.Game.Tests.AudioUi;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Desktop;

/// <summary>Each option changes what it says, in the first mission as the game builds it.</summary>
public class PlayerOptionsTests
{
    [Fact]
    public void The_field_of_view_is_the_one_the_camera_eases_back_to()
    {
        var run = Start();
        using var scope = run.Enter();
        // The camera eases towards its field of view, so it gets seconds to settle, not frames,
        // before each reading.
        run.Host.RunSeconds(3);
        Assert.Equal(PlayerOptions.DefaultFieldOfView, Camera.Main!.FieldOfView, 1);

        PlayerOptions.Set(run.World.Prefs, PlayerOptions.FieldOfView, 100);
        run.Host.RunSeconds(4);
        Assert.Equal(100f, Camera.Main!.FieldOfView, 1);
    }

    [Fact]
    public void The_volumes_scale_music_effects_and_voices_apart_under_the_master()
    {
        var run = Start();
        using var scope = run.Enter();
        var backend = new RecordingAudioBackend(run.World);
        // The recording backend has to be in place before the sounds are triggered, since the
        // checks below read the plays from its list.
        run.World.GetSystem<AudioSystem>().Backend = backend;
        var prefs = run.World.Prefs;
        PlayerOptions.Set(prefs, PlayerOptions.Master, 0.5f);
        PlayerOptions.Set(prefs, PlayerOptions.Music, 0.4f);
        PlayerOptions.Set(prefs, PlayerOptions.Voice, 0f);
        run.Host.RunFrames(1);

        var sound = SoundManagerScript.Instance!;
        sound.TriggerMusic(MusicIds.MissionComplete);
        sound.TriggerATStartVO();
        sound.TriggerBtnSFX(SoundIds.ButtonForward);
        var music = backend.Plays.Last(p => p.Clip == sound.gameplayCompletedMusic!.Name);
        var voice = backend.Plays.Last(p => p.Clip.StartsWith("vo_lets_go", StringComparison.Ordinal));
        var button = backend.Plays.Last(p => p.Clip == "button_0" || p.Clip == "button_1");
        // Master and group multiply on top of the source's own volume: music gets 0.5 x 0.4 = 0.2
        // of it. The button's group was left alone, so only the master's 0.5 applies, and a voice
        // volume of 0 silences the line whatever the master is.
        Assert.Equal(sound.musicSource!.Volume * 0.5f * 0.4f, music.Volume, 3);
        Assert.Equal(0f, voice.Volume);
        Assert.Equal(0.5f * sound.soundSource!.Volume, button.Volume, 3);
    }

    [Fact]
    public void A_safe_palette_recolours_the_cross_hair_and_adds_a_shape_over_an_enemy()
    {
        var run = Start();
        using var scope = run.Enter();
        var controls = GP_UIManagerScript.instance!.PlayControls;
        var tick = controls.crossHairImages[0]!;
        controls.SetCrossHairOnEnemy(true);
        Assert.Equal(Color.Red, tick.Color);
        Assert.False(controls.enemyMarker!.ActiveSelf);

        // No frame runs between this change and the checks, so the very next cross-hair call must
        // already use the new palette.
        Prefs.SetInt(DesktopPrefKeys.Palette, Palettes.RedGreenSafe);
        controls.SetCrossHairOnEnemy(true);
        Assert.Equal(Palettes.Of(Palettes.RedGreenSafe).OnEnemy, tick.Color);
        Assert.True(controls.enemyMarker.ActiveSelf);
        controls.SetCrossHairOnEnemy(false);
        Assert.Equal(Palettes.Of(Palettes.RedGreenSafe).OffEnemy, tick.Color);
        Assert.False(controls.enemyMarker.ActiveSelf);
        controls.SetCrossHairOnCompanion(true);
        Assert.Equal(Palettes.Of(Palettes.RedGreenSafe).OnCompanion, tick.Color);
    }

    [Theory]
    [InlineData(Palettes.RedGreenSafe)]
    [InlineData(Palettes.BlueYellowSafe)]
    [InlineData(Palettes.HighContrast)]
    public void A_safe_palette_marks_both_sides_soldiers_and_team_hud_in_its_own_colours(int palette)
    {
        // Two separate runs are compared, since the palette is stored before a mission is built.
        // Each call enters and leaves its own run's scope before the next begins.
        var standard = SideLooks(Start());
        var safe = SideLooks(Start(palette));
        var sides = Palettes.Teams(palette);

        // Every soldier of a side glows in that side's colour, both sides apart, and none as it did before.
        Assert.Single(safe.EnemyRims.Distinct());
        Assert.Single(safe.OwnRims.Distinct());
        Assert.Equal(Hue(sides.Opponents), Hue(safe.EnemyRims[0]));
        Assert.Equal(Hue(sides.Own), Hue(safe.OwnRims[0]));
        Assert.Empty(safe.EnemyRims.Intersect(standard.EnemyRims));
        Assert.Empty(safe.OwnRims.Intersect(standard.OwnRims));

        // The team match's score labels and the map's markers too.
        Assert.Equal(Palettes.Teams(Palettes.Standard).Own, standard.Scores.Own);
        Assert.Equal((sides.Own, sides.Opponents), safe.Scores);
        Assert.Equal((sides.Own, sides.Opponents), safe.Markers);
        Assert.NotEqual(standard.Markers, safe.Markers);
    }

    [Fact]
    public void The_hud_scale_draws_the_hud_larger_and_bob_and_shake_stop_when_switched_off()
    {
        var run = Start();
        using var scope = run.Enter();
        var scaler = GP_UIManagerScript.instance!.GetComponent<CanvasScaler>()!;
        // Kept before the change, because the expected value is worked out from it. Dividing the
        // reference makes the HUD larger: a width of 1500 would become 1000 at a scale of 1.5.
        var reference = scaler.ReferenceResolution;
        PlayerOptions.Set(run.World.Prefs, PlayerOptions.HudScale, 1.5f);
        run.Host.RunFrames(2);
        Assert.Equal(reference / 1.5f, scaler.ReferenceResolution);

        // The call sign beside the health would run into the enemy counter at that size: it makes room.
        var callSign = run.World.FindObjectsOfType<getplayerInfo>().Single(i => i.GameObject.GetComponentInParent<GP_UIManagerScript>() is not null).Name[0]!;
        Assert.False(callSign.GameObject.ActiveSelf);
        // The call sign is back at 1.25 and gone at 1.5, so the limit lies somewhere between the
        // two.
        PlayerOptions.Set(run.World.Prefs, PlayerOptions.HudScale, 1.25f);
        run.Host.RunFrames(2);
        Assert.True(callSign.GameObject.ActiveSelf);

        var view = run.World.FindObjectsOfType<ViewOptions>().Single();
        Assert.True(view.bob!.Enabled && view.shake!.Enabled);
        Prefs.SetInt(DesktopPrefKeys.ViewBob, 0);
        run.Host.RunFrames(2);
        Assert.False(view.bob.Enabled);
        Assert.True(view.shake.Enabled);

        // Reduced motion stills both, and softens the final kill's slow motion.
        Prefs.SetInt(DesktopPrefKeys.ViewBob, 1);
        Prefs.SetInt(DesktopPrefKeys.ReducedMotion, 1);
        run.Host.RunFrames(2);
        Assert.False(view.bob.Enabled || view.shake.Enabled);
        var slow = run.World.FindObjectsOfType<SlomoTimeManagerScript>().Single();
        slow.DoSlowMotion();
        Assert.Equal(PlayerOptions.ReducedSlowMotion, Time.TimeScale, 3);
    }

    [Theory]
    [InlineData(60f, -1, 60f)]
    [InlineData(110f, 1, 110f)]
    [InlineData(65f, 1, 70f)]
    public void A_step_stays_in_range(float start, int direction, float expected)
    {
        // The first two rows press against the ends, 60 and 110, and stay there; the third goes
        // from 65 to 70, a step of 5.
        var prefs = new Engine.Storage.MemoryPreferenceStore();
        PlayerOptions.Set(prefs, PlayerOptions.FieldOfView, start);
        PlayerOptions.Step(prefs, PlayerOptions.FieldOfView, direction);
        Assert.Equal(expected, PlayerOptions.Get(prefs, PlayerOptions.FieldOfView));
    }

    [Fact]
    public void A_switch_and_a_choice_wrap_and_an_unknown_stored_value_reads_in_range()
    {
        var prefs = new Engine.Storage.MemoryPreferenceStore();
        // The store is empty, so stepping starts from the defaults. One step turns the switch to
        // OFF, and one step back from the default palette wraps to the last name.
        PlayerOptions.Step(prefs, PlayerOptions.VSync, 1);
        Assert.Equal("OFF", PlayerOptions.Shown(prefs, PlayerOptions.VSync));
        PlayerOptions.Step(prefs, PlayerOptions.Palette, -1);
        Assert.Equal(Palettes.Names[^1], PlayerOptions.Shown(prefs, PlayerOptions.Palette));
        // Written straight to the store, past the option's own setter, so it is the read that must
        // bring 99 into range.
        prefs.SetInt(DesktopPrefKeys.FrameCap, 99);
        Assert.Equal("240", PlayerOptions.Shown(prefs, PlayerOptions.FrameCap));
    }

    /// <summary>The rims of the enemy and companion templates' kit, and the team match's score and map marker colours.</summary>
    private static (Color[] EnemyRims, Color[] OwnRims, (Color Own, Color Opponents) Scores, (Color Own, Color Opponents) Markers) SideLooks(GameRun run)
    {
        using var scope = run.Enter();
        var gm = GameManagerScript.Instance!;
        var match = run.World.FindObjectsOfType<DTMManagerScript>(includeInactive: true).Single();
        // Empty slots are dropped, and the name prefix keeps other materials, such as that of the
        // map marker, out of the comparison. Inactive renderers count, as the soldiers here are
        // templates.
        Color[] Rims(IEnumerable<GameObject?> soldiers) =>
            [.. soldiers.OfType<GameObject>().SelectMany(s => s.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                .Select(r => r.Material).OfType<Material>()
                .Where(m => m.Name.StartsWith("Soldier, ", StringComparison.Ordinal))
                .Select(m => m.Rim)];
        var enemies = Rims([.. gm.Enemies, gm.miniBossModel, gm.bossAIModel, .. match.TDMEnemies]);
        var own = Rims([.. gm.FemaleCompanion, .. match.companionMembers]);
        // Without rims in the standard run, the checks that no colour is shared would pass and
        // prove nothing.
        Assert.NotEmpty(enemies);
        Assert.NotEmpty(own);
        // A marker is unlit: its surface and its glow add up to the colour drawn.
        Color Marker(GameObject? soldier)
        {
            var look = soldier!.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => r.GameObject.Name == "Minimap marker").Material!;
            return new Color(look.Color.R + look.Emission.R, look.Color.G + look.Emission.G, look.Color.B + look.Emission.B);
        }

        // The rims are returned enemies first, but both colour pairs put the player's own side
        // first.
        return (enemies, own, (match.teamAT!.Color, match.teamBT!.Color), (Marker(match.companionMembers.First(m => m is not null)), Marker(match.TDMEnemies[0])));
    }

    /// <summary>A colour's channels as shares of its brightest, which a rim keeps whatever its strength.</summary>
    private static (double, double, double) Hue(Color c)
    {
        // Dividing by the brightest channel cancels the strength: (0.2, 0.4, 0.8) and (0.1, 0.2,
        // 0.4) both give (0.25, 0.5, 1). At least one channel must be above zero.
        var top = Math.Max(c.R, Math.Max(c.G, c.B));
        return (Math.Round(c.R / top, 2), Math.Round(c.G / top, 2), Math.Round(c.B / top, 2));
    }

    private static GameRun Start(int palette = Palettes.Standard)
    {
        // The palette goes in through the run's preference callback, so it is already stored when
        // the mission is built. Callers enter the scope again themselves, as the one below closes
        // before the run is returned.
        var run = new GameRun("Episode_1", prefs: p => p.SetInt(DesktopPrefKeys.Palette, palette));
        using (run.Enter())
        {
            run.Host.RunFrames(3);
        }

        return run;
    }
}

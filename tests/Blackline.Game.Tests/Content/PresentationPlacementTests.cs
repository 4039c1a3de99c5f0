/*
 * Checks small presentation parts inside running episodes: the name label and cross hair, the
 * soldiers' kit shades, and the boss cutscene's drone. Each test builds its own GameRun, so prefs,
 * spawned soldiers and cutscene state are set up per test. The cutscene test is the one that
 * depends on time: it starts the scene in one scope, samples it frame by frame, then checks where
 * the drone ends up and that it goes away.
 */
using System.Numerics;
using Blackline.Content.Templates;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Content;

/// <summary>The small presentation parts, in the gameplay scene and run by its play rather than only alone.</summary>
public class PresentationPlacementTests
{
    [Fact]
    public void The_hud_names_the_player_and_carries_the_cross_hair_settings()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0 }, prefs: p =>
        {
            p.SetInt(PrefKeys.FirstRunMarker, 1);
            p.SetString(PrefKeys.PlayerName, "Ghost 7");
        });
        run.Host.RunFrames(2);
        using var scope = run.Enter();

        var info = run.World.FindObjectsOfType<getplayerInfo>();
        var label = Assert.Single(Assert.Single(info).Name);
        Assert.Equal("Ghost 7", label!.Value);
        Assert.True(label.GameObject.ActiveInHierarchy);
        var crossHair = Assert.Single(run.World.FindObjectsOfType<CrossHairHandler>());
        // Compares the objects themselves, so the settings must sit on the very cross hair the
        // player's controller uses, not on a lookalike.
        Assert.Same(GameObject.FindWithTag(Tags.Player)!.GetComponent<playercontroller>()!.crossHair!.GameObject, crossHair.GameObject);
    }

    [Fact]
    public void Soldiers_wear_their_kit_in_different_shades()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0 });
        using var scope = run.Enter();
        var template = GameManagerScript.Instance!.Enemies[0]!;
        var worn = new HashSet<Material>();
        // Enough copies to keep chance out of it: with an even, independent pick from just two
        // shades, twelve would all match about once in 2048 tries.
        for (var i = 0; i < 12; i++)
        {
            var soldier = EngineObject.Instantiate(template, new Vector3(i * 2f, 0f, 40f), Quaternion.Identity);
            var kit = soldier.GetComponentInChildren<AssignRandomMaterial>()!;
            Assert.Contains(kit.meshRenderer!.Material, kit.materials);
            worn.Add(kit.meshRenderer.Material!);
        }

        Assert.True(worn.Count > 1, "every copy wore the same shade");
    }

    [Fact]
    public void The_boss_cutscene_flies_its_drone_in_with_light_gunfire_and_a_gun_that_folds_away()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0 });
        run.Host.RunFrames(2);
        GameObject drone;
        Transform point;
        using (run.Enter())
        {
            var gm = GameManagerScript.Instance!;
            gm.isInvincible = true;
            var place = gm.cutSceneTransform[0]!;
            gm.StartBossCutScene();
            drone = gm.CutSceneData!.Transform.Find(BossDrone.Name)!.GameObject;
            point = gm.CutSceneData.Transform;
            Assert.Equal(place.Position, point.Position);
            Assert.True(drone.ActiveInHierarchy);
            var gunfire = drone.GetComponentInChildren<DroneFireSFX>()!;
            // No frame has run since StartBossCutScene, so the shot must already be playing when
            // that call returns.
            Assert.Equal(1, gunfire.GetComponent<AudioSource>()!.OneShotsPlaying);
            Assert.InRange(gunfire.GetComponent<AudioSource>()!.Volume, 0.03f, 0.09f);
        }

        var intensities = new HashSet<float>();
        // Takes one sample per frame. More than 10 distinct values are required below, so a light
        // that only blinks between two levels would fail.
        for (var i = 0; i < 30; i++)
        {
            run.Host.RunFrames(1);
            using (run.Enter())
            {
                Assert.True(Input.CursorLocked);
                intensities.Add(drone.GetComponentInChildren<Light>()!.Intensity);
            }
        }

        using (run.Enter())
        {
            Assert.True(intensities.Count > 10, "the warning light flickers");
            Assert.All(intensities, v => Assert.InRange(v, 0.5f, 2.5f));
            // The target is the arrival point shifted by BossDrone.Hover; the 3 units of slack
            // mean the drone need not be exactly there after 30 frames.
            Assert.True(Vector3.Distance(drone.Transform.Position, point.Position + BossDrone.Hover) < 3f, "the drone flew in over the arrival point");
            // The gun has been switched off by now, so a search without inactive objects would
            // miss it.
            var gun = drone.GetComponentInChildren<WeaponAnimHandler>(includeInactive: true)!;
            Assert.False(gun.GameObject.ActiveSelf);
            Assert.Equal(drone.Transform.Position, gun.Transform.Position);
        }

        // Once the boss is called in, the drone goes.
        run.Host.RunSeconds(1f);
        using (run.Enter())
        {
            Assert.False(drone.ActiveSelf);
        }

        run.AssertNoFailures();
    }
}

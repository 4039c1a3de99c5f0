/*
 * Plays a whole episode in a GameRun, sets the player down beside the level's cache marker, and
 * compares weapon, effect and crate before and after. The marker's position comes from the level
 * file, loaded apart from the run, so the test follows the cache if the level moves it. Scene
 * objects are touched inside run.Enter() scopes and the host is advanced between them; the cache
 * and selector found in the first scope are kept for the second.
 */
using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes;
using Blackline.Engine;
using Blackline.Game.Launch;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Content;

/// <summary>The weapon cache a level marks hands the player the trigger volume's weapon, the first time only.</summary>
public class LevelWeaponCacheTests
{
    /// <summary>
    /// One index picks the level file, the scene name and the launch option, so the marker read
    /// belongs to the scene that runs.
    /// </summary>
    private const int Episode = 3;

    [Fact]
    public void Walking_up_to_the_cache_puts_its_weapon_in_the_hands_and_leaves_the_crate_empty_and_dark()
    {
        var level = LevelFile.Load(EpisodeScene.LevelName(Episode));
        var at = level.Of<MarkerElement>().Single(m => m.Name == LevelWeaponCache.Marker).Position;
        var run = new GameRun(EpisodeScene.Names[Episode], new LaunchOptions { Episode = Episode, Mission = 0 });
        run.Host.RunSeconds(1.5);
        TriggerWeaponOnCollisionScript cache;
        weaponselector selector;
        using (run.Enter())
        {
            cache = Assert.Single(run.World.FindObjectsOfType<TriggerWeaponOnCollisionScript>());
            Assert.True(cache.effect!.ActiveSelf);
            Assert.True(cache.objToDisable[0]!.ActiveSelf);
            var player = GameObject.FindWithTag(Tags.Player)!;
            selector = player.GetComponent<weaponselector>()!;
            // Rules out a pass by a weapon the player already held at the start.
            Assert.NotEqual(WeaponSlots.TriggerVolume, selector.EquippedBySwitch);
            player.SetActive(false);
            player.Transform.Position = at + new Vector3(0f, 0.1f, -1.5f);
            player.SetActive(true);
        }

        run.Host.RunSeconds(1.5);
        using (run.Enter())
        {
            Assert.Equal(WeaponSlots.TriggerVolume, selector.EquippedBySwitch);
            Assert.True(selector.Weapons[WeaponSlots.TriggerVolume]!.GameObject.ActiveInHierarchy, "the cache's weapon is in the hands");
            Assert.False(cache.effect.ActiveSelf);
            Assert.False(cache.objToDisable[0]!.ActiveSelf);
        }

        run.AssertNoFailures();
    }
}

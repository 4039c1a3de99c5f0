using Blackline.Engine;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Pickups;

public sealed class DroppedWeaponInPlayTests
{
    [Fact]
    public void A_weapon_rolled_over_a_killed_enemy_s_crate_wears_the_dropped_look_and_its_own_once_taken()
    {
        // The crate's roll shows a weapon two times in five; a few played missions hold one.
        for (ulong seed = 1; seed <= 8; seed++)
        {
            var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan };
            var run = new GameRun(Blackline.Content.Scenes.EpisodeScene.Names[0], launch, seed);
            PickUpWeaponEquipScript? shown = null;
            run.Host.RunUntil(() =>
            {
                using var scope = run.Enter();
                shown = EngineObject.FindObjectsOfType<PickUpWeaponEquipScript>().FirstOrDefault(l => l.GameObject.ActiveInHierarchy);
                return shown is not null;
            }, 60 * 60 * 4);
            if (shown is null)
            {
                continue;
            }

            using (run.Enter())
            {
                Assert.Same(shown.equipMat, shown.meshes[0]!.Material);

                // Taken: the crate goes, and the model is back in its own finish for the next drop.
                GameManagerScript.Instance!.weaponPickUp!.SetActive(false);
                Assert.Same(shown.orgMat, shown.meshes[0]!.Material);
            }

            run.AssertNoFailures();
            return;
        }

        Assert.Fail("no played mission's crate showed a weapon");
    }
}

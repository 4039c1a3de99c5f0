/*
 * Runs a mission with a real player in a MissionRig and checks placement, the reset volume, death,
 * invincibility, the dropped pick-up and look sensitivity. A test builds its own rig, adds objects
 * in the build callback if it needs them, and sets preferences in the callback given to Start, so
 * they are in place while the mission starts. It then moves time on with Seconds, T.Step or
 * T.StepUntil and reads the result from the rig, the player or the static MissionOutcome.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Mission;

public class PlayerPlacementTests
{
    /// <summary>
    /// Shared by the tests and not changed by them: the pick-up test takes its variant through
    /// "with", which copies the record.
    /// </summary>
    private static readonly MissionSetup RealPlayer = new() { RealPlayer = true, PlayerSpawns = 3 };

    /// <summary>
    /// Weapon 2 differs from weapon 1, which the reset test switches to, so the two cannot be
    /// confused.
    /// </summary>
    private static void PrimaryIs(MMDataPersistenceHolderScript _) => Prefs.SetInt(PrefKeys.PrimaryWeaponID, 2);

    [Fact]
    public void PlayerStartsOnASpawnPointWithThePrimaryWeaponInHand()
    {
        using var rig = new MissionRig(RealPlayer).Start(PrimaryIs);
        // The point is found by name, so the test holds whichever of the three spawns was picked.
        var spawned = rig.PlayerSpawns.Transform.Find(EpisodeModeHandler.SpawnedPointName)!;
        Assert.Equal(spawned.Position, rig.Player.Transform.Position);
        rig.Seconds(1f);
        Assert.Equal(2, rig.PlayerRig!.Selector.currentweapon);
        Assert.True(rig.PlayerRig.Guns[2]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void FallingIntoAResetVolumeReturnsThePlayerWithThePrimaryWeapon()
    {
        using var rig = new MissionRig(RealPlayer, r =>
        {
            // The box spans x 120 to 180 and y -45 to -35, so a player dropped at y -20 falls 15
            // units before touching it.
            var volume = new GameObject("Reset volume");
            volume.Transform.Position = new Vector3(150, -40, 0);
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(60, 10, 60);
            box.IsTrigger = true;
            volume.AddComponent<PlayerResetPositionScript>();
        }).Start(PrimaryIs);
        rig.Seconds(1f);
        // Switching away first means that a final weapon of 2 can only come from the reset.
        rig.PlayerRig!.Selector.SwitchWeaponWithIndex(1);
        rig.Seconds(1f);
        Assert.Equal(1, rig.PlayerRig.Selector.currentweapon);

        // Off the edge of the floor: the player falls into the volume below.
        rig.Player.SetActive(false);
        rig.Player.Transform.Position = new Vector3(150, -20, 0);
        rig.Player.SetActive(true);
        // The player starts at y -20, so the condition stays false until the reset lifts it back
        // to floor level; 600 limits the wait.
        rig.T.StepUntil(() => rig.Player.Transform.Position.Y > -1f, 600);

        var spawns = Enumerable.Range(0, rig.PlayerSpawns.Transform.ChildCount).Select(i => rig.PlayerSpawns.Transform.GetChild(i).Position);
        Assert.Contains(spawns, p => Vector3.Distance(p, rig.Player.Transform.Position) < 0.2f);
        rig.Seconds(1f);
        Assert.Equal(2, rig.PlayerRig.Selector.currentweapon);
    }

    [Fact]
    public void KillingThePlayerFromOutsideOpensTheFailedScreenAsADefeat()
    {
        using var rig = new MissionRig(RealPlayer).Start();
        rig.Seconds(0.5f);
        // Death alone leaves the mission undecided; the defeat is recorded by the time the failed
        // screen is up, about three seconds later.
        rig.GM.DoPlayerDie();
        rig.T.Step(2);
        Assert.False(rig.Player.IsAlive);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);

        rig.Seconds(3.1f);
        Assert.Equal(MissionResult.Defeat, MissionOutcome.Result);
        Assert.True(rig.Screens[GP_UIManagerScript.MissionFailedScreen].ActiveSelf);
    }

    [Fact]
    public void InvincibilityKeepsThePlayersHealth()
    {
        using var rig = new MissionRig(RealPlayer).Start();
        var body = rig.PlayerRig!.Controller;
        rig.GM.isInvincible = true;
        // The same hit is dealt with the flag on and then off. No frame runs in between, so the
        // loss can be compared exactly with 300.
        body.Damage(300f);
        Assert.Equal(body.maxhitpoints, body.hitpoints);
        rig.GM.isInvincible = false;
        body.Damage(300f);
        Assert.Equal(body.maxhitpoints - 300f, body.hitpoints);
    }

    [Fact]
    public void WalkingIntoTheDroppedPickUpAddsReserveAmmunitionOnce()
    {
        using var rig = new MissionRig(RealPlayer with { PlayerSpawns = 1 }, r =>
        {
            r.GM.weaponPickHolder = new GameObject("Pick-up holder");
            r.GM.weaponPickUp = r.GM.weaponPickHolder.CreateChild("Pick-up");
            var trigger = r.GM.weaponPickUp.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(1, 2, 1);
            // Centre 1 and height 2 make the trigger reach from the drop spot's own height to 2
            // above it, where a standing player overlaps it.
            trigger.Center = new Vector3(0, 1, 0);
            r.GM.weaponPickUp.AddComponent<AmmoPickUp>().ammoAmount = 30;
            // Starts switched off, so finding it active later shows that EnablingWeaponPickUp did
            // it.
            r.GM.weaponPickUp.SetActive(false);
        }).Start();
        rig.Seconds(1f);
        var selector = rig.PlayerRig!.Selector;
        var before = selector.CurrentReserve;

        var spot = new GameObject("Drop spot").Transform;
        spot.Position = new Vector3(0, 0, 6);
        rig.GM.EnablingWeaponPickUp(spot);
        Assert.True(rig.GM.weaponPickUp!.ActiveSelf);
        rig.T.Step(3);
        // The player is still away from the spot, so dropping the pick-up must not add ammunition
        // by itself.
        Assert.Equal(before, selector.CurrentReserve);

        rig.Player.SetActive(false);
        rig.Player.Transform.Position = new Vector3(0, 0, 6);
        rig.Player.SetActive(true);
        rig.T.Step(3);
        Assert.Equal(before + 30, selector.CurrentReserve);
        Assert.False(rig.GM.weaponPickUp.ActiveSelf);
        // The player still stands on the spot, so a pick-up that paid twice would show here as 60
        // more instead of 30.
        rig.T.Step(3);
        Assert.Equal(before + 30, selector.CurrentReserve);
    }

    [Fact]
    public void AimingAtAnEnemySlowsTheLookUntilTheCrossHairLeaves()
    {
        using var rig = new MissionRig(RealPlayer).Start(_ => Prefs.SetFloat(PrefKeys.ControllerSensitivity, 3.2f));
        rig.Seconds(1.6f);
        var look = rig.PlayerRig!.HorizontalLook;
        Assert.Equal(3.2f, look.normalSens);
        Assert.Equal(3.2f, rig.PlayerRig.VerticalLook.normalSens);

        rig.Ui.SetCrossHairOnEnemy(true);
        Assert.Equal(GP_UIManagerScript.OnEnemySensitivity, look.normalSens);
        // Leaving the enemy restores the player's own 3.2, not a default.
        rig.Ui.SetCrossHairOnEnemy(false);
        Assert.Equal(3.2f, look.normalSens);

        rig.GM.ToSetTouchSensitivity(1.1f);
        Assert.Equal(1.1f, look.normalSens);
    }
}

/*
 * Fires the player's gun at a head volume straight ahead and reads the hits back from a
 * HitRecorder. It checks that a headshot's extra force stays with its own bullet and that the hits
 * carry shooter, team and weapon.
 */
using System.Numerics;
using Blackline.Game.Tests.Player;

namespace Blackline.Game.Tests.Combat;

public class PlayerShotTests
{
    /// <summary>A head volume 10 units in front of the player's eyes, keeping the hits it is dealt.</summary>
    private static PlayerScene FacingHead(out HitRecorder head)
    {
        // A lambda cannot capture an out parameter, so the recorder goes through a local that the
        // scene callback fills.
        HitRecorder? made = null;
        var s = PlayerScene.Create(_ =>
        {
            var box = PlayerScene.Box("Head", new Vector3(0, 1.75f, 10), new Vector3(2, 2, 0.5f), Layers.EnemyHitVolume, Tags.Headshot);
            made = box.AddComponent<HitRecorder>();
        }).Settle();
        head = made!;
        return s;
    }

    [Fact]
    public void A_headshot_pushes_harder_for_that_bullet_only_and_the_hit_names_its_shooter_and_gun()
    {
        var s = FacingHead(out var head);
        using var scope = s.Enter();
        var firer = s.Rig.Firer;
        firer.inaccuracy = 0;
        firer.playerID = 3;
        var gunForce = firer.force;

        firer.firebullet();
        // The waits decide the outcome: half a second after a headshot the next bullet is an
        // ordinary hit, and two seconds later it is a headshot again.
        s.Seconds(0.5f);
        firer.firebullet();
        s.Seconds(2f);
        firer.firebullet();

        Assert.Equal([(1000f, 2000f, true), (firer.damage, gunForce, false), (1000f, 2000f, true)], head.Hits.Select(h => (h.Amount, h.Force, h.Headshot)));
        Assert.Equal(gunForce, firer.force);
        Assert.All(head.Hits, h => Assert.Equal((3, Teams.Player, s.Selector.currentweapon), (h.ShooterId, h.ShooterTeam, h.Weapon)));
        Assert.All(head.Hits, h => Assert.Equal(-Vector3.UnitZ, h.Normal));
    }
}

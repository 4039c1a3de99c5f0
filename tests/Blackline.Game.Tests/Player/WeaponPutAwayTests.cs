using Blackline.Engine.Input;

namespace Blackline.Game.Tests.Player;

public sealed class WeaponPutAwayTests
{
    /// <summary>Stepping onto a ladder and straight back off: the gun starts going away, the climb ends before it is gone.</summary>
    [Fact]
    public void A_weapon_put_away_for_a_climb_that_ended_at_once_comes_back()
    {
        var s = PlayerScene.Create(LadderScene.Build).Settle();
        using var scope = s.Enter();
        var gun = s.GunInHand;
        s.Input.SetAxis(InputNames.Vertical, 1);
        s.StepUntil(() => s.Selector.hideweapons, 300);

        s.Input.SetAxis(InputNames.Vertical, -1);
        s.StepUntil(() => !s.Selector.hideweapons, 60);
        s.Input.SetAxis(InputNames.Vertical, 0);
        s.Seconds(1f);

        Assert.True(gun.GameObject.ActiveSelf, "the gun came back");
    }
}

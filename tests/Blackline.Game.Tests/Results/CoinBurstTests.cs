using System.Numerics;
using Blackline.Engine;
using Blackline.Game.Mission;

namespace Blackline.Game.Tests.Results;

public class CoinBurstTests
{
    private readonly TestWorld _t = new(frameStep: 0.05);

    [Fact]
    public void Coins_spring_out_hang_and_land_home_on_every_showing_even_when_shown_again_mid_flight()
    {
        CoinAnim burst;
        Transform home;
        using (_t.Enter())
        {
            home = new GameObject("counter").Transform;
            home.Position = new Vector3(900, 500, 0);
            var go = new GameObject("burst");
            go.SetActive(false);
            for (var i = 0; i < 4; i++)
            {
                new GameObject("coin").Transform.SetParent(go.Transform, false);
            }

            burst = go.AddComponent<CoinAnim>();
            burst.upperCoinPos = home;
            Assert.Equal(4, burst.PrepareBurst());
        }

        var coins = Enumerable.Range(0, 4).Select(i => burst.Transform.GetChild(i).GameObject).ToList();
        for (var showing = 0; showing < 2; showing++)
        {
            using (_t.Enter())
            {
                burst.GameObject.SetActive(true);
            }

            // Springing out (0.3 s) while the hang (0.5 s from the showing) runs: every coin is out, none is home.
            _t.Step(8);
            Assert.All(coins, coin => Assert.True(coin.ActiveSelf));
            Assert.All(coins, coin => Assert.NotEqual(home.Position, coin.Transform.Position));

            // The longest flight home is half a second after the hang.
            _t.Step(14);
            Assert.All(coins, coin => Assert.False(coin.ActiveSelf));
            Assert.All(coins, coin => Assert.Equal(home.Position, coin.Transform.Position));
            using (_t.Enter())
            {
                burst.GameObject.SetActive(false);
            }
        }

        // Shown again while the first run still hangs: both runs send the coins home.
        using (_t.Enter())
        {
            burst.GameObject.SetActive(true);
        }

        _t.Step(5);
        using (_t.Enter())
        {
            burst.GameObject.SetActive(false);
            burst.GameObject.SetActive(true);
        }

        _t.Step(30);
        Assert.All(coins, coin => Assert.False(coin.ActiveSelf));
        Assert.Empty(_t.Log.Lines);
    }
}

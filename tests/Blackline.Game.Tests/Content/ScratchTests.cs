using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;
using Xunit.Abstractions;

namespace Blackline.Game.Tests.Content;

public class ScratchTests(ITestOutputHelper output)
{
    private static string Gun(GameObject? p)
    {
        var w = p?.GetComponent<Blackline.Game.Player.weaponselector>();
        if (w is null) { return "-"; }
        var g = w.Weapons[w.currentweapon]?.GetComponent<Blackline.Game.Player.genericShooter>();
        var pc = p!.GetComponent<Blackline.Game.Player.playercontroller>()!;
        return $"{w.currentweapon}:{g?.currentammo}/{g?.ammo} canfire={g?.canfire} rel={g?.IsReloading} hide={w.hideweapons} resp={pc.respondstoInput} ladder={pc.climbladder} active={g?.GameObject.ActiveInHierarchy} retr={g?.Retracted}";
    }

    [Fact]
    public void Look()
    {
        var seed = ulong.Parse(Environment.GetEnvironmentVariable("SEED") ?? "8");
        var mission = int.Parse(Environment.GetEnvironmentVariable("MISSION") ?? "8");
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = mission, Autoplay = "mission" }, seed, p => { if (Environment.GetEnvironmentVariable("MARK") == "1") { p.SetInt(Blackline.Game.State.PrefKeys.FirstRunMarker, 1); } });
        for (var i = 0; i < 150 && !run.World.QuitRequested; i++)
        {
            using (run.Enter())
            {
                var p = GameObject.FindWithTag("Player");
                var bot = (MissionBot?)run.World.GetSystem<InputSystem>().Source;
                var soldiers = string.Join(" ", run.World.GetSystem<SoldierSystem>().Soldiers.Select(s => $"[{s.State} {s.Transform.Position:0.0} hp={s.health?.health:0}]"));
                output.WriteLine($"t={run.World.Time.GameTime:0} mode={bot?.Mode} player={p?.Transform.Position:0.0} hp={p?.GetComponent<Blackline.Game.Player.playercontroller>()?.hitpoints:0} gun={Gun(p)} kills={GameManagerScript.Instance?.totalKilledEnemies}/{GameManagerScript.Instance?.totalInLevelEnemy} {soldiers}");
            }

            run.Host.RunSeconds(5);
        }

        output.WriteLine("outcome " + MissionOutcome.Result);
        foreach (var l in run.Log.Lines.Take(40))
        {
            output.WriteLine(l);
        }
    }
}

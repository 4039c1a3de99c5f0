using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes.Hud;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game.Mission;

namespace Blackline.Content.Scenes;

/// <summary>
/// The developer's look at the level explosives: the player stands in the city block at night a few steps short of
/// its mine field, gun up and eyes on the nearest mine, with the barrels beyond; a shot or two sets one off.
/// </summary>
public static class BlastYardScene
{
    public const string Name = "BlastYard";

    /// <summary>The level whose explosives are shown.</summary>
    public const int Episode = 3;

    /// <summary>How far short of the nearest mine the player stands, and how far down they look at it.</summary>
    public const float Distance = 4.5f;

    public static void Build(Scene scene)
    {
        var data = LevelFile.Load(EpisodeScene.LevelName(Episode));
        var level = LevelBuilder.Build(data);
        var explosives = LevelExplosives.Build(data, level.Root.Transform);
        var field = data.Of<MarkerElement>().First(m => m.Name == LevelExplosives.MineFieldMarker).Position;
        var target = explosives!.GetComponentsInChildren<Game.Player.LandMineHandler>(true)
            .Where(m => !m.isDroneFireSFX)
            .OrderBy(m => Vector3.Distance(m.Transform.Position, field))
            .First().Transform.Position;

        // From the open side of the field, towards the level's middle.
        var away = Vector3.Normalize(new Vector3(-field.X, 0f, -field.Z));
        var stand = target + (away * Distance);
        var yaw = MathF.Atan2(-away.X, -away.Z) * 180f / MathF.PI;
        var slowMotion = new GameObject("Slow motion").AddComponent<SlomoTimeManagerScript>();
        var hud = HudBuilder.Build(slowMotion);
        var rig = PlayerRigBuilder.Build(stand, yaw, hud.Player);
        HudBuilder.Attach(hud, rig);
        slowMotion.UIM = hud.Manager;
        slowMotion.player = rig.Root;

        // The sights on the mine's cap, from where the eye really is.
        var sight = target + new Vector3(0f, 0.06f, 0f) - rig.Firer.Transform.Position;
        var across = MathF.Sqrt((sight.X * sight.X) + (sight.Z * sight.Z));
        rig.Root.Transform.Rotation = EulerMath.FromEuler(0f, MathF.Atan2(sight.X, sight.Z) * 180f / MathF.PI, 0f);
        rig.VerticalLook.Transform.LocalRotation = EulerMath.FromEuler(MathF.Atan2(-sight.Y, across) * 180f / MathF.PI, 0f, 0f);
    }
}

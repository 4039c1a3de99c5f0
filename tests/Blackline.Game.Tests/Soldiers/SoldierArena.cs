using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Soldiers;

/// <summary>A small headless map for soldiers: a floor, boxes as walls and cover, the walkable ground built from them.</summary>
internal sealed class SoldierArena
{
    private readonly List<BoxCollider> _solids = [];

    public SoldierArena(double frameStep = 1.0 / 30.0)
    {
        Test = new TestWorld(frameStep: frameStep);
        using (Test.Enter())
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        }
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    public BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        _solids.Add(box);
        return box;
    }

    /// <summary>Builds the walkable ground from the boxes made so far.</summary>
    public void BuildGround()
    {
        var obstacles = new List<NavObstacle>();
        foreach (var box in _solids)
        {
            obstacles.Add(new NavObstacle(box.Transform.Position, box.Size * 0.5f, box.Transform.Rotation));
        }

        World.GetSystem<NavigationSystem>().Build(obstacles);
    }

    /// <summary>A player stand-in: tagged "Player", a capsule body and a log of the damage it takes.</summary>
    public DamageLog Player(Vector3 feet)
    {
        var go = new GameObject("Player") { Tag = SoldierSystem.PlayerTag };
        go.Transform.Position = feet + new Vector3(0f, 0.9f, 0f);
        var body = go.AddComponent<CapsuleCollider>();
        body.Radius = 0.4f;
        body.Height = 1.8f;
        return go.AddComponent<DamageLog>();
    }

    /// <summary>A soldier of <paramref name="kind"/> at <paramref name="feet"/>, facing <paramref name="facing"/>.</summary>
    public SoldierAI Soldier(SoldierKind kind, Vector3 feet, Vector3 facing, int teamID = SoldierTemplates.EnemyTeam,
        Action<SoldierAI>? setUp = null)
    {
        var template = SoldierTemplates.Build(kind, teamID);
        var ai = template.GetComponent<SoldierAI>()!;
        setUp?.Invoke(ai);
        var copy = EngineObject.Instantiate(template, feet, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z)));
        return copy.GetComponent<SoldierAI>()!;
    }

    public void Seconds(float seconds) => Test.Step((int)MathF.Ceiling(seconds / (float)Test.FrameStep));

    public void StepUntil(Func<bool> done, float maxSeconds) =>
        Test.StepUntil(done, (int)MathF.Ceiling(maxSeconds / (float)Test.FrameStep));
}

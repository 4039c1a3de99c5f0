using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game.Player;

namespace Blackline.Content.Levels;

/// <summary>What building a level made: its root object and the parts that tests and scenes look up.</summary>
public sealed record BuiltLevel(GameObject Root, int ColliderCount, int MeshParts, IReadOnlyList<LadderVolume> Ladders, IReadOnlyList<Light> Lights);

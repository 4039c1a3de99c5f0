using System.Numerics;
using Blackline.Content.Templates.Explosives;
using Blackline.Engine;

namespace Blackline.Content.Levels;

/// <summary>
/// Arms the places a level marks for explosives: a cluster of barrels at "Explosive barrels", a field of mines at
/// "Mine field" and the blast points of a "Timed blast area".
/// </summary>
public static class LevelExplosives
{
    public const string BarrelsMarker = "Explosive barrels";
    public const string MineFieldMarker = "Mine field";
    public const string TimedBlastMarker = "Timed blast area";

    /// <summary>Where the barrels of a cluster stand around its marker: close, so one blast reads as theirs.</summary>
    private static readonly Vector3[] BarrelPlaces = [new(0f, 0f, 0f), new(0.7f, 0f, 0.15f), new(0.3f, 0f, -0.62f)];

    /// <summary>A field's mines around its marker: staggered rows, no two in a line a walker could follow.</summary>
    private static readonly Vector3[] MinePlaces =
    [
        new(-2.4f, 0f, -1.6f), new(0.1f, 0f, -2f), new(2.3f, 0f, -1.2f),
        new(-1.2f, 0f, 0.4f), new(1.3f, 0f, 0.9f),
        new(-2.6f, 0f, 2.3f), new(0f, 0f, 2.1f), new(2.5f, 0f, 2.8f),
    ];

    /// <summary>The explosives of <paramref name="level"/>, under <paramref name="root"/>; null when it marks none.</summary>
    public static GameObject? Build(LevelData level, Transform root)
    {
        GameObject? holder = null;
        GameObject? mineBlast = null;
        GameObject? barrelBlast = null;
        GameObject? timedBlast = null;
        foreach (var marker in level.Of<MarkerElement>())
        {
            switch (marker.Name)
            {
                case BarrelsMarker:
                    barrelBlast ??= WorldBlasts.Make("Barrel blast", ExplosiveObjects.BarrelRadius, 150f, ExplosiveObjects.BarrelPower);
                    foreach (var place in BarrelPlaces)
                    {
                        ExplosiveObjects.Barrel(Holder(ref holder, root), marker.Position + place, barrelBlast);
                    }

                    break;
                case MineFieldMarker:
                    mineBlast ??= WorldBlasts.Make("Mine blast", ExplosiveObjects.MineRadius, 150f, 200f);
                    foreach (var place in MinePlaces)
                    {
                        ExplosiveObjects.Mine(Holder(ref holder, root), marker.Position + place, mineBlast);
                    }

                    break;
                case TimedBlastMarker:
                    timedBlast ??= WorldBlasts.Make("Timed blast", ExplosiveObjects.MineRadius, 150f, 200f);
                    ExplosiveObjects.TimedBlastArea(Holder(ref holder, root), marker.Position, timedBlast);
                    break;
            }
        }

        return holder;
    }

    private static Transform Holder(ref GameObject? holder, Transform root) =>
        (holder ??= root.GameObject.CreateChild("Explosives")).Transform;
}

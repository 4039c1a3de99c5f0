using System.Numerics;
using Blackline.Content.Tables;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Game;
using Blackline.Game.Deathmatch;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>
/// The companions in the menu's 3D corner: one figure per companion, hidden until picked; the one picked walks in
/// from the left edge to where the menu's soldier stands, and walks back out when another is picked.
/// </summary>
internal static class CompanionShowcase
{
    public static readonly Vector3 Entry = new(4.6f, 0f, -0.6f);
    public static readonly Vector3 Stand = new(0.2f, 0f, 0f);

    /// <summary>Facing the menu camera from the stand.</summary>
    public const float StandYaw = -18f;

    public static (GameObject?[] Models, RotateCamera Rotator) Build(IReadOnlyList<CompanionKind> kinds)
    {
        var root = new GameObject("Companion showcase");
        var entry = root.CreateChild("Entry").Transform;
        entry.Position = Entry;
        var stand = root.CreateChild("Stand").Transform;
        stand.Position = Stand;
        var models = new GameObject?[kinds.Count];
        for (var i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            var model = root.CreateChild("Showcase " + kind.Name);
            model.Transform.Position = Entry;
            _ = new SoldierRig(model, new SoldierKind(kind.Name, kind.Palette, kind.Gun, 1f, kind.Helmet, OwnHealth: 100f, OwnRunSpeed: 4f), Layers.Companion);
            var walker = model.AddComponent<ShowcaseWalker>();
            walker.path = [entry, stand];
            walker.standYaw = StandYaw;
            model.AddComponent<TeamScreenFemaleHandler>();
            model.SetActive(false);
            models[i] = model;
        }

        var rotator = root.AddComponent<RotateCamera>();
        rotator.Enabled = false;
        return (models, rotator);
    }
}

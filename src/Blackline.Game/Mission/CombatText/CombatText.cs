using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// Floating combat numbers: a small world-space label over the thing that was hit. The parent only groups the labels
/// in the hierarchy (a plain holder object, not a screen canvas), the label keeps its world placement under it.
/// Labels come from the world's instance pool, one template per kind, since every hit shows one.
/// </summary>
public static class CombatText
{
    private const float CanvasScale = 0.01f;
    private const float HeightAbove = 0.35f;
    private const float Scatter = 0.15f;

    public static readonly Color HitColor = new(1f, 0.95f, 0.8f);
    public static readonly Color CriticalColor = new(1f, 0.25f, 0.15f);

    private static readonly WorldLocal<GameObject?> HitTemplate = new();
    private static readonly WorldLocal<GameObject?> CriticalTemplate = new();

    /// <summary>Labels kept ready per kind: a burst of fire shows about a second's worth of hits at once.</summary>
    public const int HitsReady = 12;

    public const int CriticalsReady = 4;

    /// <summary>Makes the labels of both kinds that a fight keeps on screen while the level loads.</summary>
    public static void Prewarm()
    {
        Pool.Prewarm(TemplateOf(false), HitsReady);
        Pool.Prewarm(TemplateOf(true), CriticalsReady);
    }

    /// <summary>Room for the labels kept ready under the holder they will show under.</summary>
    public static void DeclareNeeds(CapacityPlan plan, Transform? parent)
    {
        if (parent is not null)
        {
            plan.Children(parent, HitsReady + CriticalsReady);
        }
    }

    public static FloatingCombatText Show(CombatTextKind kind, int number, GameObject target, Transform? parent)
    {
        var critical = kind == CombatTextKind.Critical;
        var template = TemplateOf(critical);
        var jitter = Rng.InsideUnitCircle * Scatter;
        var position = target.Transform.Position + new Vector3(jitter.X, HeightAbove, jitter.Y);
        var floating = Pool.Take(template, position, Quaternion.Identity, parent).GetComponent<FloatingCombatText>()!;
        var text = floating.label!;
        text.Value = NumberText.Of(number);
        text.Color = critical ? CriticalColor : HitColor;
        return floating;
    }

    private static GameObject TemplateOf(bool critical)
    {
        var slot = critical ? CriticalTemplate : HitTemplate;
        if (slot.Value is { IsAlive: true } made)
        {
            return made;
        }

        var go = Template.Create(critical ? "Critical hit text" : "Hit text");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(120, 50);
        go.Transform.LocalScale = new Vector3(CanvasScale);

        var text = go.CreateChild("Number").AddComponent<Text>();
        text.RectTransform.Stretch();
        text.FontSize = critical ? 40 : 28;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = critical ? CriticalColor : HitColor;
        text.Outline = true;
        text.RaycastTarget = false;

        var floating = go.AddComponent<FloatingCombatText>();
        floating.label = text;
        floating.lifetime = critical ? 1.2f : 0.9f;
        floating.popScale = critical ? 2.2f : 1.6f;
        slot.Value = go;
        return go;
    }
}

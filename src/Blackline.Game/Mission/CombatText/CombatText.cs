using System.Globalization;
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// Floating combat numbers: a small world-space label over the thing that was hit. The parent only groups the labels
/// in the hierarchy (a plain holder object, not a screen canvas), the label keeps its world placement under it.
/// </summary>
public static class CombatText
{
    private const float CanvasScale = 0.01f;
    private const float HeightAbove = 0.35f;
    private const float Scatter = 0.15f;

    public static readonly Color HitColor = new(1f, 0.95f, 0.8f);
    public static readonly Color CriticalColor = new(1f, 0.25f, 0.15f);

    public static FloatingCombatText Show(CombatTextKind kind, int number, GameObject target, Transform? parent)
    {
        var critical = kind == CombatTextKind.Critical;
        var go = new GameObject(critical ? "Critical hit text" : "Hit text");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(120, 50);
        go.Transform.LocalScale = new Vector3(CanvasScale);
        var jitter = Rng.InsideUnitCircle * Scatter;
        go.Transform.Position = target.Transform.Position + new Vector3(jitter.X, HeightAbove, jitter.Y);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, true);
        }

        var text = go.CreateChild("Number").AddComponent<Text>();
        text.RectTransform.Stretch();
        text.Value = number.ToString(CultureInfo.InvariantCulture);
        text.FontSize = critical ? 40 : 28;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = critical ? CriticalColor : HitColor;
        text.Outline = true;
        text.RaycastTarget = false;

        var floating = go.AddComponent<FloatingCombatText>();
        floating.label = text;
        floating.lifetime = critical ? 1.2f : 0.9f;
        return floating;
    }
}

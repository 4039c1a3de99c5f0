using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>The floating bar over a soldier's head: its name and a fill of its health, turned to the view.</summary>
public static class SoldierHealthBar
{
    public const string CanvasName = "HBCanvas";
    public const string FillName = "Fill";
    public const string LabelName = "Name";

    // Canvas units per metre: the bar is 100 units, a metre wide.
    private const float UnitsPerMetre = 100f;

    /// <summary>Builds the bar, hidden (the soldier's wrapper shows it after hits).</summary>
    public static GameObject Build(GameObject soldier, string name)
    {
        var holder = soldier.CreateChild(CanvasName);
        holder.Transform.LocalPosition = new Vector3(0f, 2.15f, 0f);
        holder.Transform.LocalScale = new Vector3(1f / UnitsPerMetre);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(100f, 34f);

        var label = holder.CreateChild(LabelName).AddComponent<Text>();
        label.Value = name;
        label.FontSize = 14;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.Outline = true;
        label.RectTransform.Stretch(0f, 14f, 0f, 0f);

        var back = holder.CreateChild("Back").AddComponent<Image>();
        back.Color = new Color(0.05f, 0.05f, 0.05f, 0.75f);
        back.RectTransform.Stretch(0f, 0f, 0f, 22f);

        var fill = holder.CreateChild(FillName).AddComponent<Image>();
        fill.Color = new Color(0.85f, 0.12f, 0.1f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 1f;
        fill.RectTransform.Stretch(2f, 2f, 2f, 24f);

        holder.SetActive(false);
        return holder;
    }
}

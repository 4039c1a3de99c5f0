namespace Blackline.Engine.UI;

/// <summary>Runs the layout now instead of at the end of the frame, so sizes can be read straight after a change.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform rect) => rect.World.GetSystem<UiSystem>().LayoutNow();
}

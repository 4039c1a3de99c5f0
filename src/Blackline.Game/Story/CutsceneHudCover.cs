using Blackline.Engine;
using Blackline.Engine.UI;

namespace F_storyMode;

/// <summary>
/// Clears the HUD's read-outs off the screen while a cutscene overlay is shown: the counters, the coins and the
/// minimap's frame would otherwise show through the letterbox and float over the cutscene camera's picture.
/// </summary>
public class CutsceneHudCover : Component
{
    public CanvasGroup?[] hud = [];

    protected override void OnEnable() => Show(false);

    protected override void OnDisable() => Show(true);

    private void Show(bool shown)
    {
        foreach (var group in hud)
        {
            if (Alive(group))
            {
                group!.Alpha = shown ? 1f : 0f;
            }
        }
    }
}

using Blackline.Engine;

namespace Blackline.Game.Store;

/// <summary>Opens and closes one panel from buttons outside it (the HUD's weapon pick, the trial offer).</summary>
public sealed class PanelSwitch : Component
{
    public GameObject? panel;

    public void Open() => panel?.SetActive(true);

    public void Close() => panel?.SetActive(false);
}

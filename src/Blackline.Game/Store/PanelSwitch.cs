using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Mission;

namespace Blackline.Game.Store;

/// <summary>Opens and closes one panel from buttons outside it (the HUD's weapon pick, the trial offer), and from a
/// named control when one is given: a press opens it unless a screen holds the game, and closes it again.</summary>
public sealed class PanelSwitch : Component
{
    public GameObject? panel;

    /// <summary>The control that toggles the panel; none when empty.</summary>
    public string toggleButton = string.Empty;

    public void Open() => panel?.SetActive(true);

    public void Close() => panel?.SetActive(false);

    protected override void Update()
    {
        if (toggleButton.Length == 0 || panel is null || !Input.GetButtonDown(toggleButton))
        {
            return;
        }

        if (panel.ActiveSelf)
        {
            Close();
        }
        else if (GP_UIManagerScript.instance is not { isGamePause: true })
        {
            Open();
        }
    }
}

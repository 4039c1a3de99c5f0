using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>A short message over the HUD, from the trigger areas of the levels.</summary>
public sealed class HudPopUp : Component
{
    public GameObject? popupDialog;

    public Text? popupText;

    /// <summary>Seconds of game time a pop-up message stays.</summary>
    public float popupStayTime = 3f;

    /// <summary>Shows <paramref name="message"/> for <see cref="popupStayTime"/>; a newer message gets the full time.</summary>
    public void TriggerPopUpMessage(string message)
    {
        if (Alive(popupText))
        {
            popupText!.Value = string.Empty;
            popupText.Value = message;
        }

        popupDialog?.SetActive(true);
        CancelInvoke(nameof(HidePopUp));
        Invoke(nameof(HidePopUp), popupStayTime);
    }

    private void HidePopUp() => popupDialog?.SetActive(false);
}

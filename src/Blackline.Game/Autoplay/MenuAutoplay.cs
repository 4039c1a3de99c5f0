using Blackline.Engine;
using Blackline.Game.Menus;

namespace Blackline.Game.Autoplay;

/// <summary>The bot at the main menu: once the menu is up and uncovered, it presses play, as a player would.</summary>
public sealed class MenuAutoplay : Component
{
    [NonSerialized]
    private bool _pressed;

    protected override void Update()
    {
        if (_pressed || !AutoplayDriver.Requested)
        {
            return;
        }

        var overlay = LoadingScreen.instance;
        if (Alive(overlay) && overlay!.IsShowing)
        {
            return;
        }

        _pressed = BotPress.Press(GameObject, nameof(QuickPlayPanel.OnBtnPlayClick));
    }
}

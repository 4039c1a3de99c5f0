using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Menus;
using static Blackline.Content.Scenes.Menus.MenuKit;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The daily reward panel: the seven days of the cycle, the one due and the claim button.</summary>
internal static class DailyRewardView
{
    public static RectTransform Build(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.DailyReward, "DAILY REWARD", "Come back every day: seven days, each worth more.");
        Action(panel, "Home button", "BACK HOME", Margin, 480f, 300f, 64f, Steel, menu, nameof(MainMenuHandler.BtnHomeClick));
        return panel;
    }
}

/*
 * Lays out the daily reward screen and fills the fields of a DailyRewardPanel, which takes the
 * claim click. Build draws a card for each day of DailyRewardCycle, reading coins and weapons from
 * the tables of DailyRewardHandler, and stores the card's two marks under the same zero-based day.
 * Below the cards come the status line, the claim and home buttons, and a video offer with its own
 * script.
 */
using System.Globalization;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Ads;
using Blackline.Game.Menus;
using Blackline.Game.Platform;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The daily reward panel: the seven days of the cycle, the one due and the claim button.</summary>
internal static class DailyRewardView
{
    public const string ClaimButtonName = "Claim button";
    public const string VideoOfferName = "Video offer";

    private const float CardWidth = 158f;
    private const float CardHeight = 220f;

    public static RectTransform Build(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.DailyReward, "DAILY REWARD", "Come back every day: seven days, each worth more. A missed day starts again at day 1.");
        var rewards = panel.GameObject.AddComponent<DailyRewardPanel>();
        // The handler sits on the same object as the panel script, which reaches it through this
        // field.
        rewards.handler = panel.GameObject.AddComponent<DailyRewardHandler>();
        rewards.dueMarks = new GameObject?[DailyRewardCycle.Days];
        rewards.claimedMarks = new GameObject?[DailyRewardCycle.Days];
        // The index d is zero-based while names and captions show d + 1. Coins and WeaponKeys are
        // read at d, so both need an entry for each day of the cycle.
        for (var d = 0; d < DailyRewardCycle.Days; d++)
        {
            // Cards repeat every 170 units, so day 7 starts at Margin + 1020 and ends at Margin +
            // 1178.
            var card = Card(panel, "Day " + (d + 1).ToString(CultureInfo.InvariantCulture), Margin + (d * (CardWidth + 12f)), 110f, CardWidth, CardHeight, Steel);
            Text(card, "Day", "DAY " + (d + 1).ToString(CultureInfo.InvariantCulture), 0f, 14f, CardWidth, 26f, 16, Muted, TextAnchor.MiddleCenter, bold: true);
            // Days 1 to 3 show the single coin picture and the later days the other one.
            Picture(UiKit.Place(card, "Coins", (CardWidth / 2f) - 36f, 50f, 72f, 72f), Color.White, d < 3 ? "coin" : "coins");
            Text(card, "Amount", DailyRewardHandler.Coins[d].ToString(CultureInfo.InvariantCulture), 0f, 130f, CardWidth, 34f, 26, Gold, TextAnchor.MiddleCenter, bold: true);
            // A null key means the day brings coins only; the label is still made, but empty.
            var weapon = DailyRewardHandler.WeaponKeys[d] is null ? string.Empty : "+ WEAPON";
            Text(card, "Weapon", weapon, 0f, 170f, CardWidth, 24f, 13, Ink, TextAnchor.MiddleCenter, bold: true);

            // The marks lie over the card's face.
            var due = UiKit.Place(card, "Due", 0f, 0f, CardWidth, CardHeight);
            Picture(due, Gold, "panel_outline", ImageType.Sliced);
            var claimed = UiKit.Place(card, "Claimed", 0f, 0f, CardWidth, CardHeight);
            Picture(claimed, new Color(0f, 0f, 0f, 0.6f), "panel", ImageType.Sliced);
            Picture(UiKit.Place(claimed, "Check", (CardWidth / 2f) - 30f, 80f, 60f, 60f), Green, "icon_check");
            // Both marks are left active here, with the claimed one drawn over the due one. The
            // panel script gets them by day, so entry 0 belongs to day 1.
            rewards.dueMarks[d] = due.GameObject;
            rewards.claimedMarks[d] = claimed.GameObject;
        }

        rewards.statusText = Text(panel, "Status", string.Empty, Margin, 350f, 800f, 34f, 20, Ink, bold: true);
        rewards.claimButton = Action(panel, ClaimButtonName, "CLAIM", Margin, 410f, 320f, 72f, Accent, rewards, nameof(DailyRewardPanel.BtnOnClaimClick), size: 28);
        Action(panel, "Home button", "BACK HOME", Margin + 340f, 410f, 260f, 72f, Steel, menu, nameof(MainMenuHandler.BtnHomeClick));

        // Only a phone serves the video: off a phone the whole offer stays hidden.
        var offer = UiKit.Place(panel, VideoOfferName, Margin + 620f, 400f, 560f, 92f);
        offer.GameObject.AddComponent<PhoneOnlyOffer>();
        // Assigned before the watch button is made, because that button's click is bound to this
        // very object.
        rewards.videoOffer = offer.GameObject.AddComponent<DailyRewardVideoOffer>();
        var bonus = "+" + OnRewardedComplete.DoubleDailyRewardBonus.ToString(CultureInfo.InvariantCulture);
        var watch = Action(offer, "Watch button", "VIDEO BONUS  " + bonus, 0f, 10f, 420f, 72f, Gold, rewards.videoOffer, nameof(DailyRewardVideoOffer.BtnOnWatchClick), size: 22);
        rewards.videoOffer.button = watch.GameObject;
        // Lies across the button's area, from y = 28 to 62 against 10 to 82, so it has to stay
        // empty while the button shows. It belongs to the offer and hides with it.
        rewards.videoOffer.paidText = Text(offer, "Paid", string.Empty, 0f, 28f, 560f, 34f, 18, Green, bold: true);
        return panel;
    }
}

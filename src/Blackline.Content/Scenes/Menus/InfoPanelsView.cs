using System.Globalization;
using Blackline.Content.Ui;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Menus;
using Blackline.Game.State;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The panels about the player: weapon store, profile, rank, free coins.</summary>
internal static class InfoPanelsView
{
    public const string StoreContinueName = "Store continue";
    public const string StoreNextName = "Store next";
    public const string StoreArmouryName = "Store armoury";

    private const float CardTop = 110f;

    /// <summary>The weapon store panel, and the forward button the menu walk offers there instead of Continue.</summary>
    public static (RectTransform Panel, Button Next) WeaponStore(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.WeaponStore, "WEAPON STORE", "Your loadout. Coins buy more in the armoury.");
        var primary = Card(panel, "Primary", Margin, CardTop, 560f, 220f);
        Text(primary, "Heading", "PRIMARY", 24f, 16f, 300f, 24f, 14, Muted, bold: true);
        Picture(UiKit.Place(primary, "Weapon", 24f, 50f, 300f, 150f), Ink, "weapon_rifle");
        var slot = Text(primary, "Slot", string.Empty, 340f, 90f, 200f, 30f, 18, Ink, bold: true);
        Stored(slot, PrefKeys.PrimaryWeaponID, "Weapon #");
        var secondary = Card(panel, "Secondary", Margin + 580f, CardTop, 400f, 220f);
        Text(secondary, "Heading", "SECONDARY", 24f, 16f, 300f, 24f, 14, Muted, bold: true);
        Picture(UiKit.Place(secondary, "Weapon", 24f, 60f, 200f, 120f), Ink, "weapon_pistol");
        var second = Text(secondary, "Slot", string.Empty, 240f, 100f, 150f, 30f, 18, Ink, bold: true);
        Stored(second, PrefKeys.SecondaryWeaponID, "Weapon #");
        var kit = Card(panel, "Kit", Margin, CardTop + 240f, 560f, 110f);
        Picture(UiKit.Place(kit, "Grenade", 24f, 24f, 60f, 60f), Ink, "weapon_grenade");
        Stored(Text(kit, "Grenades", string.Empty, 96f, 34f, 160f, 40f, 20, Ink, bold: true), PrefKeys.HaveGrenades, "x ");
        Picture(UiKit.Place(kit, "Kit icon", 290f, 24f, 60f, 60f), Color.White, "healthkit");
        Stored(Text(kit, "Kits", string.Empty, 362f, 34f, 160f, 40f, 20, Ink, bold: true), PrefKeys.HaveHealthKit, "x ");
        Action(panel, StoreArmouryName, "ARMOURY", ReferenceWidth - Margin - 320f, 400f, 320f, 72f, Steel, menu, nameof(MainMenuHandler.BtnOnStoreClick), size: 24);
        var walk = panel.GameObject.AddComponent<MMWeaponSelectionTutorialHandler>();
        walk.btnBack = Action(panel, StoreContinueName, "CONTINUE", ReferenceWidth - Margin - 320f, 490f, 320f, 72f, Accent, menu, nameof(MainMenuHandler.OnBtnPlayClick), size: 26).GameObject;
        var next = Action(panel, StoreNextName, "TRAINING YARD", ReferenceWidth - Margin - 320f, 490f, 320f, 72f, Accent, walk, nameof(MMWeaponSelectionTutorialHandler.ChangeSceneIDFOrTutorial), size: 24);
        next.OnClick.AddBinding(menu, nameof(MainMenuHandler.BtnOnDemoEnvSelection));
        next.GameObject.SetActive(false);
        walk.btnNext = next.GameObject;
        return (panel, next);
    }

    /// <summary>The profile card, over whatever panel is shown.</summary>
    public static RectTransform Profile(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.Profile, string.Empty, string.Empty);
        Shade(panel);
        var card = Card(panel, "Profile card", (ReferenceWidth / 2f) - 300f, 60f, 600f, 420f, new Color(0.07f, 0.09f, 0.13f, 0.98f));
        Text(card, "Heading", "PROFILE", 28f, 20f, 300f, 34f, 26, Ink, bold: true);
        menu.playerProfileIcon = Picture(UiKit.Place(card, "Avatar", 28f, 76f, 150f, 150f), Color.White, "avatar_0");
        var name = Text(card, "Name", "PLAYER", 200f, 80f, 360f, 40f, 28, Ink, bold: true);
        name.GameObject.AddComponent<PrefText>().key = PrefKeys.PlayerName;
        menu.profileFlag = Picture(UiKit.Place(card, "Flag", 200f, 132f, 60f, 40f), Color.White, "flag_0");
        Stored(Text(card, "Kills", string.Empty, 200f, 190f, 360f, 30f, 18, Muted, bold: true), PrefKeys.PlayerKills, "Kills  ");
        Stored(Text(card, "Headshots", string.Empty, 200f, 222f, 360f, 30f, 18, Muted, bold: true), PrefKeys.PlayerHeadshots, "Headshots  ");
        Action(card, "Close button", "CLOSE", 180f, 330f, 240f, 64f, Accent, menu, nameof(MainMenuHandler.BtnOnBackClickGeneric));
        panel.GameObject.AddComponent<ToEnableOrDisableInteractionScript>();
        return panel;
    }

    public static RectTransform Rank(Canvas canvas)
    {
        var panel = Panel(canvas, MenuPanels.Rank, "RANK", "Where you stand among the operators.");
        var board = Card(panel, "Board", Margin, CardTop, 760f, 380f);
        var medals = new[] { "medal_gold", "medal_silver", "medal_bronze" };
        for (var i = 0; i < medals.Length; i++)
        {
            var row = Card(board, "Row " + (i + 1).ToString(CultureInfo.InvariantCulture), 20f, 20f + (i * 84f), 720f, 72f, Steel);
            Picture(UiKit.Place(row, "Medal", 14f, 12f, 48f, 48f), Color.White, medals[i]);
            Text(row, "Place", "#" + (i + 1).ToString(CultureInfo.InvariantCulture), 80f, 20f, 80f, 32f, 20, Ink, bold: true);
            Text(row, "Name", "—", 170f, 20f, 400f, 32f, 18, Muted);
        }

        var own = Card(board, "Your place", 20f, 280f, 720f, 80f, Accent.WithAlpha(0.35f));
        Stored(Text(own, "Kill rank", string.Empty, 20f, 22f, 340f, 36f, 20, Ink, bold: true), PrefKeys.PlayerKillRank, "Kill rank #");
        Stored(Text(own, "Headshot rank", string.Empty, 360f, 22f, 340f, 36f, 20, Ink, bold: true), PrefKeys.PlayerHeadshotRank, "Headshot rank #");
        var stats = Card(panel, "Stats", Margin + 780f, CardTop, 420f, 380f);
        Stored(Text(stats, "Kills", string.Empty, 24f, 30f, 380f, 40f, 26, Ink, bold: true), PrefKeys.PlayerKills, "Kills  ");
        Stored(Text(stats, "Headshots", string.Empty, 24f, 80f, 380f, 40f, 26, Ink, bold: true), PrefKeys.PlayerHeadshots, "Headshots  ");
        return panel;
    }

    public static RectTransform FreeCoins(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.FreeCoins, "FREE COINS", "Watch a short video for coins, when one is available.");
        var card = Card(panel, "Offer", Margin, CardTop, 620f, 260f);
        Picture(UiKit.Place(card, "Coins", 24f, 40f, 180f, 180f), Color.White, "coins");
        Text(card, "Amount", "+500", 230f, 50f, 360f, 60f, 48, Gold, bold: true);
        Text(card, "Note", "No video can be shown offline.", 230f, 120f, 360f, 30f, 16, Muted);
        var watch = Action(card, "Watch button", "WATCH VIDEO", 230f, 170f, 300f, 64f, Steel, menu, nameof(MainMenuHandler.TriggerNormalBtnSFX));
        watch.Interactable = false;
        Action(panel, "Home button", "BACK HOME", Margin, 400f, 300f, 64f, Accent, menu, nameof(MainMenuHandler.BtnHomeClick));
        return panel;
    }
}

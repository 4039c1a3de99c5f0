/*
 * Builds the layers and controls shared by the main menu's panels, in two separate steps. Backdrop
 * creates the changing background picture with its shades and gives the handler a table of
 * pictures by panel index. TopBar creates the back, profile, wallet and settings buttons, binds
 * them to the handler by method name, and hands it the labels and images it has to keep up to
 * date. Nothing here refreshes itself: the texts and pictures set now are placeholders until the
 * handler writes to those fields.
 */
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Ui;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Menus;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>What every panel of the main menu stands on: the backdrop and the top bar with the player, coins, settings and back.</summary>
internal static class MenuChrome
{
    public const string BackButtonName = "Back button";
    public const string ProfileButtonName = "Profile chip";
    public const string CoinsLabelName = "Coins";

    /// <summary>
    /// Indexed by panel number, so order matters: entry i is the picture behind panel i. Inserting
    /// or removing an entry shifts every later panel's picture, and a new panel needs an entry at
    /// its own index.
    /// </summary>
    public static readonly string[] Backdrops =
    [
        "env_0", "env_1", "env_2", "env_0", "env_3", "env_0", "env_4", "env_2", "env_3",
        "env_0", "env_0", "env_1", "env_0", "env_0", "env_0", "env_3", "env_2", "env_4",
    ];

    public static void Backdrop(Canvas canvas, MainMenuHandler menu)
    {
        // The home panel has no picture: the soldier stands there in 3D; so does the deathmatch team panel, whose
        // companions walk into the same corner. The other panels hide him behind theirs.
        var backdrop = Fill(canvas, "Backdrop");
        // The picture needs some sprite to begin with, so it borrows entry 1; the dark tint keeps
        // text in front readable.
        menu._Background = Picture(backdrop, new Color(0.36f, 0.38f, 0.44f), Backdrops[1]);
        // Turns names into pictures while keeping the positions. The two panels with the 3D view
        // get null instead of being left out, which would shift the indexes after them.
        menu._BGforScreens = [.. Backdrops.Select((name, i) => i is MenuPanels.Home or MenuPanels.DeathmatchTeam ? null : GamePictures.Get(name))];
        Picture(Fill(backdrop, "Shade"), new Color(0.02f, 0.03f, 0.05f, 0.55f));
        // Hidden at first so the 3D scene shows. The shade is a child of the backdrop and is
        // hidden and shown with it.
        backdrop.GameObject.SetActive(false);
        // A child of the canvas, not of the backdrop, so it stays over the 3D view too when the
        // backdrop is off.
        Picture(Fill(canvas, "Vignette"), new Color(0f, 0f, 0f, 0.85f), "vignette");
        var top = Fill(canvas, "Top shade");
        // Stretch takes insets as left, bottom, right, top: this one stops 360 above the bottom
        // edge.
        top.Stretch(0f, 360f, 0f, 0f);
        Picture(top, new Color(0.02f, 0.03f, 0.05f, 0.9f), "fade_down");
    }

    /// <summary>The top bar; returns its back button and its other buttons.</summary>
    public static (Button Back, Button[] Others) TopBar(Canvas canvas, MainMenuHandler menu)
    {
        var bar = Fill(canvas, "Top bar");
        // The bottom inset is all but the bar's height, which leaves a strip of TopBarHeight at
        // the top on a canvas of the reference height.
        bar.Stretch(0f, ReferenceHeight - TopBarHeight, 0f, 0f);
        var strip = Fill(bar, "Line");
        // Everything but the last 2 units is inset from the top, giving a thin line along the
        // bar's lower edge.
        strip.Stretch(0f, 0f, 0f, TopBarHeight - 2f);
        Picture(strip, Line);

        Text(bar, "Title", "BLACKLINE", Margin + 64f, 16f, 300f, 40f, 30, Ink, bold: true);
        Picture(UiKit.Place(bar, "Rule", Margin + 66f, 58f, 60f, 4f), Accent);
        var back = IconButton(bar, BackButtonName, Margin, 18f, 52f, "icon_back", menu, nameof(MainMenuHandler.BtnOnBackClickGeneric));

        // The player: avatar, name and flag; the whole chip opens the profile.
        var chip = UiKit.Anchor(bar, ProfileButtonName, TopRight, new Vector2(-380f, -16f), new Vector2(300f, 60f));
        // The face both draws the chip and catches the pointer; it is also the button's target
        // graphic, so the button's state colours apply to it.
        var chipFace = Picture(chip, Steel, "panel", ImageType.Sliced, blocksPointer: true);
        var chipButton = chip.GameObject.AddComponent<Button>();
        chipButton.TargetGraphic = chipFace;
        chipButton.OnClick.AddBinding(menu, nameof(MainMenuHandler.BtnOnPlayerProfileIconClick));
        menu.playerMIcon = Picture(UiKit.Place(chip, "Avatar", 8f, 6f, 48f, 48f), Color.White, "avatar_0");
        menu.playerNameTag = Text(chip, "Player name", "PLAYER", 66f, 6f, 180f, 26f, 18, Ink, bold: true);
        Text(chip, "Rank line", "OPERATOR", 66f, 32f, 150f, 20f, 12, Muted);
        menu.selectedPlayerFlag = Picture(UiKit.Place(chip, "Flag", 252f, 18f, 36f, 24f), Color.White, "flag_0");

        var wallet = UiKit.Anchor(bar, "Wallet", TopRight, new Vector2(-150f, -16f), new Vector2(220f, 60f));
        var walletFace = Picture(wallet, Steel, "panel", ImageType.Sliced, blocksPointer: true);
        var walletButton = wallet.GameObject.AddComponent<Button>();
        walletButton.TargetGraphic = walletFace;
        walletButton.OnClick.AddBinding(menu, nameof(MainMenuHandler.BtnOnFreeCoinsClick));
        Picture(UiKit.Place(wallet, "Coin", 12f, 12f, 36f, 36f), Color.White, "coin");
        menu.coinsCounter = Text(wallet, CoinsLabelName, "0", 56f, 10f, 120f, 40f, 24, Gold, bold: true);
        // The handler has two fields for the coin count. Both point at this one label, so writing
        // through either changes the same text.
        menu.coinText = menu.coinsCounter;
        Text(wallet, "Plus", "+", 186f, 10f, 24f, 40f, 26, Ink, TextAnchor.MiddleCenter, bold: true);

        var gear = IconButton(UiKit.Anchor(bar, "Settings button", TopRight, new Vector2(-Margin + 12f, -18f), new Vector2(52f, 52f)), "icon_settings", menu, nameof(MainMenuHandler.BtnOnMMSettingScreen));

        // Back is returned apart from the rest so a caller can treat it differently, for instance
        // while the others are disabled.
        return (back, [chipButton, walletButton, gear]);
    }
}

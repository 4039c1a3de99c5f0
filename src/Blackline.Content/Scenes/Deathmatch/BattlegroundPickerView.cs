/*
 * Builds the battleground cards as a hidden overlay on the missions panel and hands both sets of
 * content to a picker component added to that panel. The panel's existing children are recorded
 * first, and the overlay is created after them. A map card's click passes its index in
 * BattlegroundScene.Names to the picker, while the random card passes RandomBattleground.
 */
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Deathmatch;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>
/// The battlegrounds on the menu's environment panel: in a team match they stand in place of the missions, a card
/// each and one for a random pick, and a card opens the lobby.
/// </summary>
internal static class BattlegroundPickerView
{
    public const string CardPrefix = "Battleground ";
    public const string RandomCardName = "Random battleground";

    private const float CardWidth = 280f;

    public static void Attach(RectTransform missionsPanel)
    {
        var picker = missionsPanel.GameObject.AddComponent<TDMBattleGroundSelectionScript>();
        var missionContent = new List<GameObject?>();
        // Runs before the overlay is created; later, the overlay would be listed as mission
        // content as well as battleground content.
        for (var i = 0; i < missionsPanel.Transform.ChildCount; i++)
        {
            missionContent.Add(missionsPanel.Transform.GetChild(i).GameObject);
        }

        var overlay = UiKit.Place(missionsPanel, "Battlegrounds", 0f, 0f, ReferenceWidth, 628f);
        Text(overlay, "Heading", "BATTLEGROUND", Margin, 14f, 800f, 44f, 32, Ink, bold: true);
        Text(overlay, "Subheading", "Where the two teams meet. Each map has a blue and a red base far apart.", Margin, 56f, 900f, 26f, 16, Muted);
        // Names sets the count, so Titles and Pictures need an entry at each of its indexes. Cards
        // step by 294 units: b = 2 sits at Margin + 588 and is named "Battleground C".
        for (var b = 0; b < BattlegroundScene.Names.Count; b++)
        {
            var card = Tile(overlay, CardPrefix + (char)('A' + b), Margin + (b * (CardWidth + 14f)), 110f, CardWidth, 360f, BattlegroundScene.Titles[b], "Battleground " + (char)('A' + b), BattlegroundScene.Pictures[b], fullPicture: true);
            card.OnClick.AddBinding(picker, nameof(TDMBattleGroundSelectionScript.OnBtnEnvironmentClick), b);
        }

        // Takes the slot after the last map, Margin + 882 with three names.
        var random = Tile(overlay, RandomCardName, Margin + (BattlegroundScene.Names.Count * (CardWidth + 14f)), 110f, 180f, 360f, "RANDOM", "Any map", "icon_refresh", fullPicture: false);
        random.OnClick.AddBinding(picker, nameof(TDMBattleGroundSelectionScript.OnBtnEnvironmentClick), TDMBattleGroundSelectionScript.RandomBattleground);
        overlay.GameObject.SetActive(false);
        picker.missionContent = [.. missionContent];
        picker.battlegroundContent = [overlay.GameObject];
    }
}

using System.Numerics;
using Blackline.Content.Tables;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Platform;
using Blackline.Game.State;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>The mission HUD's offer of the chosen companion: a button at the left edge that calls it in after a video.</summary>
internal static class CompanionCallInView
{
    public const string PanelName = "Companion call-in";

    public static FCompanionRespawnScript Build(GameObject missionHud)
    {
        var kinds = CompanionTable.All;
        var chosen = kinds[Math.Clamp(Prefs.GetInt(PrefKeys.IsSelectedFemaleCompanion, 4), 0, kinds.Count - 1)];
        var rt = Pin(missionHud.GetComponent<RectTransform>() ?? missionHud.AddComponent<RectTransform>(), PanelName, new Vector2(0f, 0.5f), new Vector2(16f, 40f), new Vector2(210f, 56f));
        var face = Picture(rt, new Engine.Rendering.Color(0.04f, 0.06f, 0.09f, 0.7f), "pill", ImageType.Sliced, blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        Picture(Pin(rt, "Video", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(30f, 30f)), Accent, "icon_video");
        var message = Label(Pin(rt, "Message", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(156f, 44f)), "CALL IN " + chosen.Name, 15, Ink, TextAnchor.MiddleLeft, bold: true);
        var panel = rt.GameObject.AddComponent<FCompanionRespawnScript>();
        panel.msgTM = message;
        button.OnClick.AddBinding(panel, nameof(FCompanionRespawnScript.ShowRewardedVideo));

        // Only a video pays for it: where none can be shown the offer is not made.
        rt.GameObject.AddComponent<PhoneOnlyOffer>();
        return panel;
    }
}

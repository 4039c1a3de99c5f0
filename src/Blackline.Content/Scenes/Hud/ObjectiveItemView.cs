using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using static Blackline.Content.Scenes.Hud.HudStyle;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Hud;

/// <summary>
/// The hold-to-pick control of objective items: a round button over the bottom middle with a ring that fills while
/// it is held (the pointer on it, or R), shown only while the player stands at an item; and a mark beside the
/// health read-out once the item is carried.
/// </summary>
public static class ObjectiveItemView
{
    public const string ButtonName = "Hold to pick up";
    public const string FillerName = "Pick-up fill";
    public const string CarriedName = "Explosives carried";

    private const float Size = 92f;

    internal static ObjectiveItemHud Build(Component canvas)
    {
        var round = Round(canvas, ButtonName, new Vector2(0.5f, 0f), new Vector2(0f, 170f), Size, "icon_grenade", 0.42f);
        var holder = round.Button.GameObject;
        var hold = holder.AddComponent<HoldToPickButton>();
        Label(Pin(holder.Transform.GetComponent<RectTransform>()!, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(220f, 22f)), "HOLD R TO PICK UP", 14, Ink, bold: true).Shadow = true;
        holder.SetActive(false);

        var fill = Picture(Pin(canvas, FillerName, new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(Size + 14f, Size + 14f)), Accent, "ring");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.RaycastTarget = false;
        fill.GameObject.SetActive(false);

        var carried = Pin(canvas, CarriedName, new Vector2(0f, 1f), new Vector2(40f, -150f), new Vector2(40f, 40f));
        Picture(carried, Warning, "icon_grenade");
        carried.GameObject.SetActive(false);
        return new ObjectiveItemHud(hold, fill, carried.GameObject);
    }
}

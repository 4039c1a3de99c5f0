/*
 * Builds the toast on a canvas of its own, pins its card just below the top edge and fits a text
 * inside it. The StoreNoticeToast on the canvas receives the card as Panel and the text as
 * Message, and is returned to the caller.
 */
using System.Numerics;
using Blackline.Content.Ui;
using Blackline.Engine.UI;
using Blackline.Game.Platform;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The store's toast: a card along the top of the screen, above every other canvas, the loading cover included.</summary>
public static class StoreNoticeView
{
    public const int SortingOrder = LoadingOverlayScene.SortingOrder + 1;

    private const int FontSize = 20;
    private static readonly Vector2 Size = new(980f, 96f);
    private static readonly Vector2 Offset = new(0f, -16f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private const float Padding = 16f;

    public static StoreNoticeToast Build()
    {
        var canvas = MenuUi.Canvas("Store notice", SortingOrder);
        var toast = canvas.GameObject.AddComponent<StoreNoticeToast>();
        var card = MenuUi.Pin(canvas, "Store notice card", TopCentre, Offset, Size);
        MenuUi.Picture(card, UiStyle.CardFill);
        var inside = MenuUi.Fill(card, "Store notice text");
        // Leaves 980 - 32 = 948 by 96 - 16 = 80 for the text, the width at which a long message
        // wraps.
        inside.Stretch(Padding, Padding / 2f, Padding, Padding / 2f);
        var text = MenuUi.Label(inside, string.Empty, FontSize, UiStyle.Ink);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        toast.Panel = card.GameObject;
        toast.Message = text;
        return toast;
    }
}

using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Scenes;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;

namespace Blackline.Bench.Rendering;

/// <summary>Score cards (a sliced picture and a label each) over the gallery or on their own.</summary>
internal static class BusyGalleryScene
{
    /// <summary>The gallery draws about 80 elements; 110 cards bring it to about 300 (the run reports the exact count).</summary>
    public static void Gallery(Scene scene)
    {
        GalleryScene.Build(scene);
        Cards(110);
    }

    /// <summary>300 elements and no 3D view: what the UI alone costs.</summary>
    public static void CardsOnly(Scene scene) => Cards(150);

    private static void Cards(int cards)
    {
        var root = new GameObject("Score cards");
        root.AddComponent<Canvas>().SortingOrder = 1;
        root.AddComponent<CanvasScaler>();
        for (var i = 0; i < cards; i++)
        {
            var (x, y) = (600f + (i % 9 * 74f), 250f + (i / 9 * 34f));
            var card = root.CreateChild($"Card {i}").AddComponent<RectTransform>();
            card.AnchorMin = card.AnchorMax = card.Pivot = new Vector2(0, 1);
            card.AnchoredPosition = new Vector2(x, -y);
            card.SizeDelta = new Vector2(70, 30);
            var image = card.GameObject.AddComponent<Image>();
            image.Sprite = GamePictures.Get("pill");
            image.Type = ImageType.Sliced;
            image.Color = new Color(0.1f, 0.12f, 0.18f, 0.8f);
            var label = card.GameObject.CreateChild("Score").AddComponent<Text>();
            label.RectTransform.Stretch();
            label.Value = $"{(i * 137) % 1000} pts";
            label.FontSize = 13;
            label.Alignment = TextAnchor.MiddleCenter;
            label.Color = new Color(0.9f, 0.92f, 0.95f);
        }
    }
}

/*
 * Checks where UI elements end up on screen: canvas scaling, anchors, pivots, rotation,
 * world-space projection and image fill geometry. Most tests build elements through UiFixture, run
 * a frame so layout resolves, then compare ScreenRect with figures worked out by hand. Positions
 * given to elements count y upwards from the parent's bottom-left, while screen rectangles and
 * pointer positions count y downwards from the top, so expected values often contain a "600 - y"
 * step. The fill and aspect tests call ImageGeometry directly and need no world.
 */
using System.Numerics;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class PlacementTests
{
    /// <summary>
    /// The two candidate scales are width / 1280 and height / 720, and match picks between them. At
    /// 1280x2880 they are 1 and 4, and a match of 0.5 expects 2, the geometric mean, not the
    /// arithmetic 2.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 1f)]
    [InlineData(2560, 1440, 0f, 2f)]
    [InlineData(640, 1440, 0f, 0.5f)]
    [InlineData(640, 1440, 1f, 2f)]
    [InlineData(1280, 2880, 0.5f, 2f)]
    public void ScalerFollowsWidthHeightOrABlendOfBoth(int width, int height, float match, float expected)
    {
        using var ui = new UiFixture(width, height);
        var canvas = ui.Canvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = match;
        ui.Frame();

        Assert.Equal(expected, canvas.ScaleFactor, 3);
        // The canvas is measured in scaled units, so 640x1440 at scale 0.5 becomes 1280x2880.
        Assert.Equal(new Vector2(width, height) / expected, canvas.RectTransform.Size);
    }

    [Fact]
    public void AnchoredElementsKeepTheirCornersAfterTheScreenIsResized()
    {
        using var ui = new UiFixture(800, 600);
        var canvas = ui.Canvas();
        var pause = canvas.GameObject.CreateChild("Pause").AddComponent<RectTransform>();
        // Anchors and pivot all sit at the parent's top-right, so the offset is measured from that
        // corner to the element's own: right edge 800 - 20 = 780, left edge 780 - 64 = 716, top
        // edge 20 below the screen top.
        pause.AnchorMin = pause.AnchorMax = pause.Pivot = Vector2.One;
        pause.AnchoredPosition = new Vector2(-20, -20);
        pause.SizeDelta = new Vector2(64, 64);
        var bar = canvas.GameObject.CreateChild("Bar").AddComponent<RectTransform>();
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        // With anchors spanning the parent's width, SizeDelta.X is added to that width: 1920 - 20
        // = 1900, and the centred pivot leaves 10 on each side.
        bar.SizeDelta = new Vector2(-20, 50);
        var centre = canvas.GameObject.CreateChild("Centre").AddComponent<RectTransform>();
        // Anchors and pivot keep their defaults here, which the last assertion shows to be the
        // parent's centre.
        centre.SizeDelta = new Vector2(100, 40);
        ui.Frame();
        Assert.Equal(new UiRect(716, 20, 64, 64), pause.ScreenRect);

        ui.Ui.ScreenWidth = 1920;
        ui.Ui.ScreenHeight = 1080;
        ui.Frame();

        Assert.Equal(new UiRect(1920 - 84, 20, 64, 64), pause.ScreenRect);
        Assert.Equal(new UiRect(10, 1080 - 50, 1900, 50), bar.ScreenRect);
        Assert.Equal(new Vector2(960, 540), centre.ScreenRect.Center);
    }

    [Fact]
    public void MovingTheTransformMovesTheElementAndItsAnchoredPosition()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var coin = UiFixture.Element(canvas, "Coin", 100, 100, 20, 20);
        ui.Frame();
        Assert.Equal(new Vector3(100, 100, 0), coin.Transform.Position);

        // A write to the transform is carried into AnchoredPosition by the following frame. The
        // screen rectangle's top is then 600 - 250 - 20 = 330.
        coin.Transform.Position = new Vector3(300, 250, 0);
        ui.Frame();

        Assert.Equal(new Vector2(300, 250), coin.AnchoredPosition);
        Assert.Equal(new UiRect(300, 600 - 270, 20, 20), coin.ScreenRect);

        // The opposite direction is checked without a frame in between, so setting
        // AnchoredPosition must update the transform at once.
        coin.AnchoredPosition = new Vector2(10, 10);
        Assert.Equal(new Vector3(10, 10, 0), coin.Transform.Position);
    }

    [Fact]
    public void ScaledAndTurnedElementsResolveAroundTheirPivotAndHitTestInTheirOwnFrame()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var stick = UiFixture.Panel(canvas, "Stick", 400, 300, 200, 20);
        // Moving the pivot to the middle makes the existing anchored position (400, 300) locate
        // the stick's centre instead of its corner, so scale and rotation work around that point.
        stick.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        stick.Transform.LocalScale = new Vector3(2, 2, 1);
        stick.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        ui.Frame();

        var rt = stick.RectTransform;
        Assert.Equal(new Vector2(400, 300), rt.ScreenPivot);
        // The width is 200 x 2 = 400 even though the stick is turned upright: ScreenRect holds the
        // scaled, unturned rectangle and ScreenRotation carries the angle separately.
        Assert.Equal(400f, rt.ScreenRect.Width, 2);
        Assert.Equal(90f, MathF.Abs(rt.ScreenRotation), 2);
        // Turned by 90 degrees, the stick reaches 200 pixels above and below its pivot but 20 to
        // either side. A point 150 below therefore hits, and one 150 to the right misses, the
        // reverse of what the unturned rectangle would give.
        Assert.Same(stick, ui.Ui.RaycastAt(new Vector2(400, 300 + 150)));
        Assert.Null(ui.Ui.RaycastAt(new Vector2(400 + 150, 300)));
    }

    [Fact]
    public void WorldSpaceLabelsProjectThroughTheViewAndHideBehindIt()
    {
        using var ui = new UiFixture(800, 600);
        // A view at the origin looking along +Z: 500 pixels per unit at depth 1.
        ui.Ui.WorldToScreen = p => p.Z <= 0.01f ? null : new Vector3(400 + (500 * p.X / p.Z), 300 - (500 * p.Y / p.Z), p.Z);
        var view = Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f);
        ui.Ui.ViewRotation = view;
        var go = new GameObject("Soldier label");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(100, 20);
        go.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        go.Transform.Position = new Vector3(0, 2, 10);
        var bar = canvas.GameObject.CreateChild("Health").AddComponent<Image>();
        bar.RectTransform.Stretch();
        ui.Frame();

        // While FaceCamera is on, the frame turns the canvas to the view's rotation. It is
        // switched off before the identity rotation is set, so that the next frame keeps that
        // rotation and the projected sizes are not foreshortened.
        Assert.Equal(view, go.Transform.Rotation);
        canvas.FaceCamera = false;
        go.Transform.Rotation = Quaternion.Identity;
        ui.Frame();
        // At depth 10 one unit covers 500 / 10 = 50 pixels. The canvas is 100 x 0.01 = 1 unit wide
        // and 0.2 high, giving 50 by 10 pixels, and its height of 2 units lifts the centre by 100.
        var rect = bar.RectTransform.ScreenRect;
        Assert.Equal(400f, rect.Center.X, 2);
        Assert.Equal(300f - 100f, rect.Center.Y, 2);
        Assert.Equal(50f, rect.Width, 2);
        Assert.Equal(10f, rect.Height, 2);
        Assert.True(bar.IsDrawn);
        Assert.Contains(bar, canvas.DrawList);

        // A negative depth makes the projection return null, which must take the element off
        // screen and stop it being drawn.
        go.Transform.Position = new Vector3(0, 2, -5);
        ui.Frame();
        Assert.False(bar.RectTransform.IsOnScreen);
        Assert.False(bar.IsDrawn);
    }

    [Fact]
    public void WorldSpaceCanvasesAreNotDrawnWithoutAProjection()
    {
        using var ui = new UiFixture();
        var canvas = new GameObject("Label").AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var text = canvas.GameObject.CreateChild("Name").AddComponent<Text>();
        text.Value = "Bravo";
        ui.Frame();

        Assert.False(text.IsDrawn);
        // World corners do not depend on the projection. The default rectangle extends 50 units
        // either side of the origin, and index 0 is the bottom-left corner.
        var corners = new Vector3[4];
        text.RectTransform.GetWorldCorners(corners);
        Assert.Equal(new Vector3(-50, -50, 0), corners[0]);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 75f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.4f, 0f, 60f, 100f, 40f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.4f, 0f, 0f, 100f, 40f)]
    public void LinearFillsShowThePartFromTheirOrigin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        // The uv rectangle is the same cut as a fraction of the picture, with y downwards: a
        // bottom fill of 0.4 keeps y from 60 to 100, so uv starts at 0.6 and is 0.4 high.
        var (screen, uv) = ImageGeometry.LinearFill(new UiRect(0, 0, 100, 100), method, origin, amount);

        Assert.Equal(new UiRect(x, y, w, h), screen);
        Assert.Equal(new UiRect(x / 100f, y / 100f, w / 100f, h / 100f), uv);
    }

    [Fact]
    public void RadialFillSweepsFromItsOriginThroughTheCorners()
    {
        // One list serves all three calls, so each call has to replace the earlier points, and a
        // zero fill must leave it empty.
        var fan = new List<Vector2>();

        ImageGeometry.RadialFan(0.25f, FillOrigin.RadialTop, clockwise: true, fan);
        // The fan begins with the centre, then the starting edge point, each corner passed and the
        // end point. A clockwise quarter from the top passes the top-right corner and stops
        // halfway down the right edge.
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)], fan.Select(Round));

        ImageGeometry.RadialFan(0.5f, FillOrigin.RadialBottom, clockwise: false, fan);
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 1f), new(1f, 1f), new(1f, 0f), new(0.5f, 0f)], fan.Select(Round));

        ImageGeometry.RadialFan(0f, FillOrigin.RadialTop, clockwise: true, fan);
        Assert.Empty(fan);
    }

    [Fact]
    public void PreserveAspectFitsThePictureInsideTheRectangle()
    {
        // The aspect is width over height. At 0.5 the height limits the picture, 50 wide with 25
        // spare on each side; at 5 the width does, 100 / 5 = 20 high with 40 above and below.
        Assert.Equal(new UiRect(25, 0, 50, 100), ImageGeometry.FitAspect(new UiRect(0, 0, 100, 100), 0.5f));
        Assert.Equal(new UiRect(0, 40, 100, 20), ImageGeometry.FitAspect(new UiRect(0, 0, 100, 100), 5f));
    }

    /// <summary>
    /// Rounding to four places lets the points be compared exactly despite floating-point error in
    /// the sweep.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}

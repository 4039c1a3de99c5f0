/*
 * Checks which element a pointer reaches and what a click then sets off. Most tests place elements
 * in canvas units with y running up, call Frame so layout and draw order are current, and then
 * click in screen units with y running down on a screen 600 high. The rest cover what groups do to
 * drawn alpha and how a button finds its click handlers, by listener or by method name.
 */
using System.Numerics;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class HitTestingTests
{
    [Fact]
    public void ClickGoesToTheTopmostElementOnly()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var clicks = new List<string>();
        UiFixture.Button(canvas, "Below", 100, 100, 200, 100, () => clicks.Add("below"));
        // The cover spans x 150 to 350 and is created later, so it lies on top at x 250. It has no
        // click handler, yet it must still keep the click from the button.
        UiFixture.Panel(canvas, "Cover", 150, 100, 200, 100);
        ui.Frame();

        ui.Click(120, 450); // only the button's left strip is uncovered (screen y = 600 - canvas y)
        ui.Click(250, 450); // under the cover

        Assert.Equal(["below"], clicks);
    }

    [Theory]
    [InlineData(true, true, true, false)]    // a plain group: its button takes the click, the one beneath does not
    [InlineData(false, true, false, true)]   // not blocking: the click passes through to the button beneath
    [InlineData(true, false, false, false)]  // not interactable still blocks
    public void CanvasGroupDecidesWhetherAnOverlayBlocksAndReacts(bool blocks, bool interactable, bool overlayClicked, bool baseClicked)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var baseHit = false;
        var overlayHit = false;
        UiFixture.Button(canvas, "Base", 100, 100, 200, 200, () => baseHit = true);
        var overlay = UiFixture.Element(canvas, "Overlay", 0, 0, 800, 600);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        var overlayButton = UiFixture.Button(overlay, "OverlayButton", 100, 100, 200, 200, () => overlayHit = true);
        ui.Frame();

        // Screen y 400 is canvas y 200, the centre of both buttons, so only the group's settings
        // decide which one reacts.
        ui.Click(200, 400);

        Assert.Equal(overlayClicked, overlayHit);
        Assert.Equal(baseClicked, baseHit);
        Assert.Equal(!interactable, overlayButton.State == SelectionState.Disabled);
    }

    [Fact]
    public void HigherSortingOrderWinsWhateverTheCreationOrder()
    {
        using var ui = new UiFixture();
        // The canvas with the higher order is created first, so a sort by creation order would
        // fail the first click.
        var top = ui.Canvas("Top", sortingOrder: 5);
        var bottom = ui.Canvas("Bottom", sortingOrder: 0);
        var hits = new List<string>();
        UiFixture.Button(top, "TopButton", 0, 0, 400, 400, () => hits.Add("top"));
        UiFixture.Button(bottom, "BottomButton", 0, 0, 400, 400, () => hits.Add("bottom"));
        ui.Frame();

        ui.Click(100, 500);
        // At -1 this canvas falls below the other one's 0, and the same click must now reach the
        // other button. The list is then expected lowest order first.
        top.SortingOrder = -1;
        ui.Frame();
        ui.Click(100, 500);

        Assert.Equal(["top", "bottom"], hits);
        Assert.Equal([top, bottom], ui.Ui.Canvases.ToArray());
    }

    [Fact]
    public void PressOnOneButtonAndReleaseOnAnotherClicksNeither()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var clicks = 0;
        UiFixture.Button(canvas, "A", 0, 0, 100, 100, () => clicks++);
        UiFixture.Button(canvas, "B", 200, 0, 100, 100, () => clicks++);
        ui.Frame();

        // The press lands in A (x 0 to 100) and the release in B (x 200 to 300); a click needs
        // both on the same button.
        ui.Press(50, 550);
        ui.MoveHeld(250, 550);
        ui.Release(250, 550);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void GroupAlphaMultipliesDownTheTreeUnlessAGroupIgnoresItsParents()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var outer = UiFixture.Element(canvas, "Outer", 0, 0, 800, 600);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.Element(outer, "Inner", 0, 0, 800, 600);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UiFixture.Panel(inner, "Image", 0, 0, 10, 10);
        image.Color = new Color(1f, 0f, 0f, 0.8f);
        var fresh = UiFixture.Element(inner, "Fresh", 0, 0, 800, 600);
        var freshGroup = fresh.GameObject.AddComponent<CanvasGroup>();
        freshGroup.IgnoreParentGroups = true;
        freshGroup.Alpha = 0.9f;
        var freshImage = UiFixture.Panel(fresh, "FreshImage", 0, 0, 10, 10);
        ui.Frame();

        // The image's own alpha is multiplied by both groups: 0.8 * 0.5 * 0.5 = 0.2. The second
        // image skips the outer groups and keeps only 0.9 * 1.
        Assert.Equal(0.2f, image.DrawColor.A, 4);
        Assert.Equal(0.9f, freshImage.DrawColor.A, 4);

        outer.GameObject.GetComponent<CanvasGroup>()!.Alpha = 0f;
        // Read after the alpha is set, so the version has to change during the frame itself, when
        // the image drops out of the draw list.
        var before = canvas.Version;
        ui.Frame();
        Assert.False(image.IsDrawn);
        Assert.DoesNotContain(image, canvas.DrawList);
        Assert.NotEqual(before, canvas.Version);
    }

    [Fact]
    public void AGroupAddedOrRemovedDuringPlayTakesEffectAtTheNextLayout()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var panel = UiFixture.Element(canvas, "Panel", 0, 0, 800, 600);
        var image = UiFixture.Panel(panel, "Image", 0, 0, 10, 10);
        ui.Frame();
        Assert.Equal(1f, image.DrawColor.A, 4);

        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.25f;
        ui.Frame();
        Assert.Equal(0.25f, image.DrawColor.A, 4);

        // Immediate destruction removes the group before the next frame, so that frame's layout
        // must already work without it.
        EngineObject.DestroyImmediate(group);
        ui.Frame();
        Assert.Equal(1f, image.DrawColor.A, 4);
    }

    [Fact]
    public void ButtonsBoundByNameCallTheTargetAndCopiesOfATemplateCallTheirOwnCopy()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var template = Template.Create("Row");
        var rowRect = template.AddComponent<RectTransform>();
        // Zero anchors and pivot pin each copy by its bottom-left corner, so the first covers x 0
        // to 100 and the second, once moved, x 200 to 300.
        rowRect.AnchorMin = rowRect.AnchorMax = rowRect.Pivot = Vector2.Zero;
        rowRect.SizeDelta = new Vector2(100, 100);
        var handler = template.AddComponent<ClickCounter>();
        template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        // Both bindings point at the template's own handler. Instantiate has to redirect them to
        // the handler on each copy, or the click would count on the template.
        button.OnClick.AddBinding(handler, nameof(ClickCounter.OnBtnPlayClick));
        button.OnClick.AddBinding(handler, nameof(ClickCounter.OnFlagClick), 7);

        var first = EngineObject.Instantiate(template, canvas.Transform);
        var second = EngineObject.Instantiate(template, canvas.Transform);
        second.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(200, 0);
        ui.Frame();
        // Canvas point (250, 50) lies only in the second copy, so the template and the first copy
        // must stay at zero.
        ui.Click(250, 550);

        Assert.Equal(0, handler.Plays);
        Assert.Equal(0, first.GetComponent<ClickCounter>()!.Plays);
        Assert.Equal(1, second.GetComponent<ClickCounter>()!.Plays);
        Assert.Equal(7, second.GetComponent<ClickCounter>()!.LastFlag);
    }

    [Fact]
    public void ABindingToAMissingOperationIsLoggedNotThrown()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var button = UiFixture.Button(canvas, "B", 0, 0, 100, 100);
        var handler = button.GameObject.AddComponent<ClickCounter>();
        button.OnClick.AddBinding(handler, "NoSuchHandler");
        var listened = false;
        // Added after the broken binding, so it also shows that a failed lookup does not stop the
        // remaining handlers.
        button.OnClick.AddListener(() => listened = true);
        ui.Frame();

        ui.Click(50, 550);

        Assert.True(listened);
        Assert.Contains(ui.Log.Lines, l => l.Contains("NoSuchHandler", StringComparison.Ordinal));
    }

    [Fact]
    public void PointerOverUiIsReportedSoTheGameCanIgnoreClicksOnMenus()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        UiFixture.Panel(canvas, "Panel", 0, 0, 100, 100).RaycastTarget = true;
        // Drawn, but not a raycast target, so a pointer over it still counts as being over the
        // game.
        UiFixture.Panel(canvas, "Decor", 200, 0, 100, 100).RaycastTarget = false;
        ui.Frame();

        ui.Frame(new UiInput { PointerPosition = new Vector2(50, 550), HasPointer = true });
        Assert.True(ui.Ui.IsPointerOverUi);
        ui.Frame(new UiInput { PointerPosition = new Vector2(250, 550), HasPointer = true });
        Assert.False(ui.Ui.IsPointerOverUi);
    }

    /// <summary>
    /// Handler whose public methods are looked up by the names given to AddBinding, one without an
    /// argument and one with an int stored in the binding.
    /// </summary>
    internal sealed class ClickCounter : Component
    {
        public int Plays { get; private set; }

        /// <summary>
        /// Starts at -1 so that a call passing 7, or even 0, can be told from no call.
        /// </summary>
        public int LastFlag { get; private set; } = -1;

        public void OnBtnPlayClick() => Plays++;

        public void OnFlagClick(int flag) => LastFlag = flag;
    }
}

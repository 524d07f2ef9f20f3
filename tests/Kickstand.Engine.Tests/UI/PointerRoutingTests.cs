/*
 * Follows pointers from the input queue to the object that handles them: which target is hit, who
 * receives the events and in what order. Most tests build buttons and panels with the fixture,
 * move a pointer, and compare the journal, where a button writes its name with press, release or
 * click. A press binds the pointer to its target until it is lifted, cancelled or taken over by a
 * scroll drag. Expected strings are exact sequences, so a test that makes several taps clears the
 * journal in between or expects the combined text.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public class PointerRoutingTests
{
    private static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void PanelMovedFarAwayTakesNoClicksAndComesBackAtItsParentsPivot()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("menu", Centre, new Vector2(400, 300));
        ui.Button("play", Centre, new Vector2(100, 40), panel.Transform);

        // The button is a child, so it moves away with the panel and nothing is left under the
        // tap.
        panel.Transform.LocalPosition = new Vector3(9990, 0, 0);
        ui.Tap(Centre);
        Assert.Equal("", ui.Events());

        // A local position of zero puts the panel on its parent's pivot, the screen centre here,
        // so the button is back under the tap.
        panel.Transform.LocalPosition = Vector3.Zero;
        ui.Tap(Centre);
        Assert.Equal("play.press,play.release,play.click", ui.Events());
    }

    [Fact]
    public void TopmostTargetWinsLaterSiblingsThenHigherCanvases()
    {
        using var ui = new UiFixture();
        ui.Button("under", Centre, new Vector2(200, 200));
        ui.Button("over", Centre, new Vector2(100, 100));
        ui.Tap(Centre);
        Assert.Equal("over.press,over.release,over.click", ui.Events());

        // Outside the smaller button the one below gets it.
        ui.Journal.Clear();
        // x is now 720, beyond the right edge of "over" at 690 but still within "under", which
        // ends at 740.
        ui.Tap(Centre + new Vector2(80, 0));
        Assert.Equal("under.press,under.release,under.click", ui.Events());

        // A second canvas with a higher sort order covers the first even though its button came first in no hierarchy.
        ui.Journal.Clear();
        var top = new SceneObject("Top").AddComponent<Canvas>();
        // The sort order decides between canvases before the order of siblings inside them counts.
        top.SortOrder = 5;
        ui.Button("popup", Centre, new Vector2(300, 300), top.Transform);
        ui.Tap(Centre);
        Assert.Equal("popup.press,popup.release,popup.click", ui.Events());
    }

    [Fact]
    public void GraphicsThatAreNotRaycastTargetsLetPointersThrough()
    {
        using var ui = new UiFixture();
        ui.Button("button", Centre, new Vector2(100, 100));
        var label = ui.Panel("label", Centre, new Vector2(300, 300)).SceneObject.AddComponent<Text>();
        // The label object carries both an Image and a Text. Each has its own RaycastTarget, and
        // either one left on would cover the button and take the tap.
        label.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        label.RaycastTarget = false;
        label.Value = "covering text";

        ui.Tap(Centre);
        Assert.Equal("button.press,button.release,button.click", ui.Events());
    }

    [Fact]
    public void TwoPointersHoldTwoButtons()
    {
        using var ui = new UiFixture();
        var gas = ui.Button("gas", new Vector2(1100, 100), new Vector2(150, 150));
        var brake = ui.Button("brake", new Vector2(200, 100), new Vector2(150, 150));

        ui.Down(new Vector2(1100, 100), id: 1);
        ui.Down(new Vector2(200, 100), id: 2);
        Assert.True(gas.Pressed);
        Assert.True(brake.Pressed);

        // Pointers are told apart by id, so lifting pointer 2 ends the press on brake and leaves
        // gas to pointer 1.
        ui.Up(new Vector2(200, 100), id: 2);
        Assert.True(gas.Pressed);
        Assert.False(brake.Pressed);
        Assert.Equal("gas.press,brake.press,brake.release,brake.click", ui.Events());

        ui.Up(new Vector2(1100, 100), id: 1);
        Assert.False(gas.Pressed);
        Assert.EndsWith("gas.release,gas.click", ui.Events());
    }

    [Theory]
    [InlineData(640, 360, 640, 360, "b.press,b.release,b.click")]
    [InlineData(640, 360, 900, 360, "b.press,b.release")]
    [InlineData(900, 360, 640, 360, "")]
    public void ButtonEventSequences(float downX, float downY, float upX, float upY, string expected)
    {
        // The button spans x 590 to 690, so 900 is outside. A click needs the press and the
        // release on the button: leaving before the release drops the click but still raises the
        // release, and a press that starts outside never reaches the button at all.
        using var ui = new UiFixture();
        ui.Button("b", Centre, new Vector2(100, 100));
        ui.Down(new Vector2(downX, downY));
        ui.Up(new Vector2(upX, upY));
        Assert.Equal(expected, ui.Events());
    }

    [Fact]
    public void NonInteractableButtonBlocksButRaisesNothing()
    {
        using var ui = new UiFixture();
        ui.Button("under", Centre, new Vector2(300, 300));
        var b = ui.Button("b", Centre, new Vector2(100, 100));
        // A disabled button still stops the pointer. If it let the tap through, "under" would
        // write its events to the journal.
        b.Interactable = false;
        ui.Tap(Centre);
        Assert.Equal("", ui.Events());
        Assert.Equal(b.DisabledTint, b.TargetGraphic!.Tint);
    }

    [Fact]
    public void PressTintShowsWhileHeld()
    {
        using var ui = new UiFixture();
        var b = ui.Button("b", Centre, new Vector2(100, 100));
        ui.Down(Centre);
        Assert.Equal(b.PressedTint, b.TargetGraphic!.Tint);
        ui.Up(Centre);
        Assert.NotEqual(b.PressedTint, b.TargetGraphic!.Tint);
    }

    [Fact]
    public void QuickTapBetweenFramesStillClicks()
    {
        using var ui = new UiFixture();
        ui.Button("b", Centre, new Vector2(100, 100));
        // Down and up are both set before any frame runs. They must be handled as two changes in
        // order; keeping just the latest state would lose the tap.
        ui.Input.SetPointer(0, Centre, true);
        ui.Input.SetPointer(0, Centre, false);
        ui.Frame(2);
        Assert.Equal("b.press,b.release,b.click", ui.Events());
    }

    [Fact]
    public void CanceledPointerReleasesWithoutAClick()
    {
        using var ui = new UiFixture();
        ui.Button("b", Centre, new Vector2(100, 100));
        ui.Down(Centre, id: 3);
        // A cancelled pointer lets go of the button, so it cannot stay stuck down, but the release
        // does not count as a click although the pointer is still over it.
        ui.Input.CancelPointer(3);
        ui.Frame();
        Assert.Equal("b.press,b.release", ui.Events());
    }

    [Fact]
    public void FailingHandlerIsLoggedAndTheOthersStillRun()
    {
        using var ui = new UiFixture();
        var b = ui.Button("b", Centre, new Vector2(100, 100));
        // This listener sits between the button's own journal entry and "after", so both appearing
        // shows that an exception ends one listener and not the whole event. The log names the
        // object, its component type and the event.
        b.OnClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        b.OnClick.AddListener(() => ui.Journal.Add("after"));
        ui.Tap(Centre);
        Assert.Equal("b.press,b.release,b.click,after", ui.Events());
        Assert.True(ui.Runtime.Log.Contains("b (Button).OnClick handler failed"));
    }

    [Fact]
    public void EventsBubbleToTheNearestHandlerAbove()
    {
        using var ui = new UiFixture();
        var b = ui.Button("b", Centre, new Vector2(200, 100));
        // The icon is the topmost hit but has no handler for presses, so they go up to the button
        // that is its parent.
        var icon = ui.Panel("icon", Centre, new Vector2(40, 40), b.Transform);
        Assert.NotNull(icon);
        ui.Tap(Centre);
        Assert.Equal("b.press,b.release,b.click", ui.Events());
    }

    [Fact]
    public void InactiveObjectsAndMaskedPartsTakeNoPointers()
    {
        using var ui = new UiFixture();
        var hidden = ui.Button("hidden", Centre, new Vector2(100, 100));
        hidden.SceneObject.SetActive(false);
        ui.Tap(Centre);
        Assert.Equal("", ui.Events());

        var viewport = ui.Panel("viewport", Centre, new Vector2(100, 100));
        viewport.SceneObject.AddComponent<RectMask>();
        // The viewport's image takes no pointers itself, so an empty journal means the item was
        // masked, not that the viewport got in the way.
        viewport.RaycastTarget = false;
        ui.Button("item", Centre + new Vector2(0, 80), new Vector2(100, 100), viewport.Transform);
        // The item spans y 390 to 490 and the viewport ends at 410. At 430 the tap is on the item
        // but outside the mask, and at 400 it is inside both.
        ui.Tap(Centre + new Vector2(0, 70));
        Assert.Equal("", ui.Events());
        ui.Tap(Centre + new Vector2(0, 40));
        Assert.Equal("item.press,item.release,item.click", ui.Events());
    }

    [Fact]
    public void DragInsideAScrollViewMovesTheContentAndCancelsTheButton()
    {
        using var ui = new UiFixture();
        var view = ui.Panel("view", Centre, new Vector2(300, 200));
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = RectTransform.Create("content", view.Transform, Vector2.Zero, new Vector2(300, 600));
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // With the anchors and the pivot both at the top centre, zero lines up the top edges of
        // content and view. From there the y value is the distance scrolled.
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        ui.Button("row", Centre + new Vector2(0, 60), new Vector2(300, 60), content.Transform);
        var rowStart = content.Transform.Position;

        ui.Down(Centre + new Vector2(0, 60));
        ui.MoveTo(Centre + new Vector2(0, 90));
        ui.MoveTo(Centre + new Vector2(0, 160));
        // The pointer has moved 100 up in total, and the content follows by the full 100,
        // including what was covered before the drag took over. The takeover releases the row
        // without a click.
        ui.Up(Centre + new Vector2(0, 160));

        Assert.Equal("row.press,row.release", ui.Events());
        Assert.Equal(rowStart.Y + 100f, content.Transform.Position.Y, 3);
        Assert.False(scroll.Dragging);

        // Dragging far past the end stops where the content's bottom meets the viewport's bottom.
        ui.Down(Centre);
        ui.MoveTo(Centre + new Vector2(0, 50));
        // Content of 600 in a view of 200 leaves 400 to scroll. The drag would go far beyond, but
        // stops there, where the vertical normalized position is 0.
        ui.MoveTo(Centre + new Vector2(0, 2000));
        ui.Up(Centre + new Vector2(0, 2000));
        Assert.Equal(400f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 3);

        // The wheel scrolls back up.
        ui.Input.SetMousePosition(Centre);
        ui.Input.SetScroll(2f);
        ui.Frame();
        Assert.Equal(320f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void CustomHandlersReceiveDragEventsInOrder()
    {
        using var ui = new UiFixture();
        var target = ui.Panel("drag", Centre, new Vector2(100, 100));
        var probe = target.SceneObject.AddComponent<DragProbe>();
        probe.Journal = ui.Journal;

        // Starts the mouse off the panel, so that coming onto it is seen as an enter right before
        // the press.
        ui.Input.SetMousePosition(new Vector2(10, 10));
        ui.Frame();
        ui.Down(Centre);
        ui.MoveTo(Centre + new Vector2(5, 0));
        ui.MoveTo(Centre + new Vector2(30, 0));
        // Lifting 300 to the right first leaves the panel, so the exit comes before the up. This
        // last jump adds no further drag entry, and the end of the drag comes after the up.
        ui.Up(Centre + new Vector2(300, 0));

        // The object that took the press also takes the drag at once, without the threshold.
        Assert.Equal("enter,down,begin,drag 5,drag 25,exit,up,end", ui.Events());
    }

    /// <summary>
    /// Writes one word per event into a shared journal. The test replaces the list with the
    /// fixture's own, since Events() reads from there.
    /// </summary>
    private sealed class DragProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Journal = new();

        public void OnPointerDown(PointerEventData e) => Journal.Add("down");

        public void OnPointerUp(PointerEventData e) => Journal.Add("up");

        public void OnBeginDrag(PointerEventData e) => Journal.Add("begin");

        /// <summary>
        /// Delta is the step since the previous move, not the distance from the press: moves to +5
        /// and then +30 give 5 and 25.
        /// </summary>
        public void OnDrag(PointerEventData e) => Journal.Add(FormattableString.Invariant($"drag {e.Delta.X}"));

        public void OnEndDrag(PointerEventData e) => Journal.Add("end");

        public void OnPointerEnter(PointerEventData e) => Journal.Add("enter");

        public void OnPointerExit(PointerEventData e) => Journal.Add("exit");
    }
}

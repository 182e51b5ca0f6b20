/*
 * Checks how touches become enter, press, drag, click and selection events, and which object
 * receives each one. The tests build buttons on a UIFixture canvas, attach probes or click
 * counters, then queue touches and step the host so that the event system handles them. Raycasts
 * pick the topmost target, and events then go up from it to an ancestor with a handler. Probes
 * share one log, so the order of events across objects can be compared.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Scopeline.Engine.Tests.UI;

public class EventDispatchTests
{
    static EventProbe Probe(Component c, List<string> log)
    {
        // The probe goes on the button's own object, so it sees the same events as the button,
        // prefixed in the log with the object's name.
        var p = c.gameObject.AddComponent<EventProbe>();
        p.log = log;
        return p;
    }

    [Fact]
    public void ClickNeedsDownAndUpOnTheSameTargetAndUpGoesToThePressedOne()
    {
        using var f = new UIFixture();
        var log = new List<string>();
        var a = f.Button("A", new(200, 200), new(100, 100));
        var b = f.Button("B", new(600, 200), new(100, 100));
        Probe(a, log); Probe(b, log);
        int clicksA = 0, clicksB = 0;
        a.onClick.AddListener(() => clicksA++);
        b.onClick.AddListener(() => clicksB++);

        f.Host.Tap(new Vector2(200, 200));
        // A touch pointer disappears on release, which is why a tap ends with an exit.
        Assert.Equal(["A:enter", "A:down", "A:up", "A:click", "A:exit"], log);
        Assert.Equal(1, clicksA);

        // Pressed on A, slid onto B: A gets the up, nobody the click.
        log.Clear();
        f.Host.TouchBegin(0, new Vector2(200, 200));
        f.Host.Step();
        f.Host.TouchMove(0, new Vector2(600, 200));
        f.Host.Step();
        f.Host.TouchEnd(0);
        f.Host.Step();
        Assert.Contains("A:up", log);
        Assert.DoesNotContain("B:up", log);
        Assert.DoesNotContain(log, e => e.EndsWith(":click", StringComparison.Ordinal));
        // The count for A is still 1 from the first tap, so the slide added no click on either
        // button.
        Assert.Equal((1, 0), (clicksA, clicksB));
    }

    [Fact]
    public void ADragThatLeavesTheTargetStillEndsThereAndCancelsTheClick()
    {
        using var f = new UIFixture();
        var log = new List<string>();
        var a = f.Button("A", new(200, 200), new(100, 100));
        Probe(a, log);
        f.Host.Drag(new Vector2(200, 200), new Vector2(900, 600), 5);
        Assert.Equal(1, log.Count(e => e == "A:begindrag"));
        // The first of the five moves covers about 161 px, well over the threshold, so it yields
        // both the begindrag and the first drag.
        Assert.Equal(5, log.Count(e => e == "A:drag"));
        Assert.Equal("A:enddrag", log.Last(e => e.Contains("drag")));
        Assert.Contains("A:up", log);
        Assert.DoesNotContain("A:click", log);

        // A wobble within the 10 px threshold is still a click.
        log.Clear();
        f.Host.Drag(new Vector2(200, 200), new Vector2(209, 200), 3);
        Assert.Contains("A:click", log);
        Assert.DoesNotContain("A:begindrag", log);
    }

    [Fact]
    public void TwoFingersPressTwoButtonsInOneFrame()
    {
        using var f = new UIFixture();
        var a = f.Button("A", new(200, 200), new(100, 100));
        var b = f.Button("B", new(600, 200), new(100, 100));
        int clicks = 0;
        a.onClick.AddListener(() => clicks++);
        // Adding 10 for B lets one counter tell the buttons apart: a final 1 means a single click
        // on A and none on B.
        b.onClick.AddListener(() => clicks += 10);
        f.Host.TouchBegin(0, new Vector2(200, 200));
        f.Host.TouchBegin(1, new Vector2(600, 200));
        // Both touches are queued before this step, so one frame has to handle two presses.
        f.Host.Step();
        Assert.Equal(SelectionState.Pressed, a.currentSelectionState);
        Assert.Equal(SelectionState.Pressed, b.currentSelectionState);
        // Finger 1 dragging far away does not disturb finger 0's press.
        f.Host.TouchMove(1, new Vector2(1000, 600));
        f.Host.Step();
        Assert.Equal(SelectionState.Pressed, a.currentSelectionState);
        f.Host.TouchEnd(0);
        f.Host.TouchEnd(1);
        f.Host.Step();
        Assert.Equal(1, clicks);
        Assert.NotEqual(SelectionState.Pressed, b.currentSelectionState);
    }

    public static TheoryData<string> Blockers => new() { "group not interactable", "button not interactable" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void NonInteractableControlsTakeNoClicks(string blocker)
    {
        using var f = new UIFixture();
        var panel = UIFixture.Rect(UIFactory.Create("panel", f.Root)).Stretch();
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var inner = panel.gameObject.AddComponent<CanvasGroup>(); // nested groups combine
        var a = f.Button("A", new(200, 200), new(100, 100), panel);
        int clicks = 0;
        a.onClick.AddListener(() => clicks++);
        // Either switch alone must block the click; the tap further down works only after both are
        // set back to true.
        if (blocker == "group not interactable") group.interactable = false;
        else a.interactable = false;
        var log = new List<string>();
        Probe(a, log);
        f.Host.Tap(new Vector2(200, 200));
        Assert.Equal(0, clicks);
        Assert.DoesNotContain("A:click", log);
        Assert.Contains("A:down", log); // the press itself still lands, so it does not fall through
        Assert.Equal(SelectionState.Disabled, a.currentSelectionState);
        group.interactable = true;
        a.interactable = true;
        inner.enabled = true;
        f.Host.Tap(new Vector2(200, 200));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void HitsGoToTheTopmostTargetBySortingOrderThenHierarchy()
    {
        using var f = new UIFixture();
        var over = UIFactory.CreateCanvas("Over", 5);
        // On x, "under" covers 540 to 740, "later" 590 to 690 and "top" 650 to 750. So 700 lies on
        // top and under, 640 on later and under, and 560 on under alone.
        var under = f.Button("under", new(640, 360), new(200, 200));
        var later = f.Button("later", new(640, 360), new(100, 100)); // later sibling draws on top
        var top = f.Button("top", new(700, 360), new(100, 100), over.transform);
        // No frame has been stepped yet, so the fixture is refreshed before casting to bring the
        // canvases up to date.
        f.Refresh();
        Assert.Equal(top.gameObject, f.UI.Raycast(new Vector2(700, 360))?.gameObject);
        Assert.Equal(later.gameObject, f.UI.Raycast(new Vector2(640, 360))?.gameObject);
        Assert.Equal(under.gameObject, f.UI.Raycast(new Vector2(560, 360))?.gameObject);

        top.image!.raycastTarget = false;
        // Two ways of letting hits through are tested: clearing the flag on one graphic, and a
        // CanvasGroup that opens its object to the pointer. Both points then reach the button
        // beneath.
        later.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        f.Refresh();
        Assert.Equal(under.gameObject, f.UI.Raycast(new Vector2(700, 360))?.gameObject);
        Assert.Equal(under.gameObject, f.UI.Raycast(new Vector2(640, 360))?.gameObject);
        Assert.Null(f.UI.Raycast(new Vector2(10, 10)));
    }

    [Fact]
    public void EventsBubbleToTheNearestAncestorWithAHandler()
    {
        using var f = new UIFixture();
        var a = f.Button("A", new(200, 200), new(100, 100));
        var label = UIFactory.CreateText("label", a.transform, "Go");
        // With its own raycast flag on and stretched over the button, the label takes the hit. It
        // has no click handler, so the click must travel up to A.
        label.raycastTarget = true;
        UIFixture.Rect(label.gameObject).Stretch();
        int clicks = 0;
        a.onClick.AddListener(() => clicks++);
        f.Host.Tap(new Vector2(200, 200));
        Assert.Equal(1, clicks);
        // Selection follows the same path upwards: the button is selected, not the label that was
        // hit.
        Assert.Equal(a.gameObject, EventSystem.current.currentSelectedGameObject);
        f.Host.Tap(new Vector2(1000, 600)); // empty space clears the selection
        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void SceneBoundCallsFollowTheCopyOfTheirTree()
    {
        using var f = new UIFixture();
        var a = f.Button("A", new(200, 200), new(100, 100));
        var target = a.gameObject.AddComponent<CallTarget>();
        a.onClick.AddPersistentCall(target, nameof(CallTarget.SetLevel), PersistentArgument.Int).intArgument = 3;
        a.onClick.AddPersistentCall(target, nameof(CallTarget.Ping));
        // The copy's calls must point at the CallTarget inside the copy. If they kept the old
        // reference, the tap would fill target.calls instead.
        var copy = EngineObject.Instantiate(a, f.Root);
        // The copy starts on top of the source button; moving it makes sure the tap reaches only
        // the copy.
        UIFixture.Rect(copy.gameObject).anchoredPosition = new Vector2(600, 200);
        var copyTarget = copy.GetComponent<CallTarget>()!;
        f.Host.Tap(new Vector2(600, 200));
        Assert.Equal(["SetLevel 3", "Ping"], copyTarget.calls);
        Assert.Empty(target.calls);
    }
}

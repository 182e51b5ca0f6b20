/*
 * Drives the scroll view, scrollbar, toggle, input field and button through simulated touches and
 * keys. Each test builds its controls under a UIFixture root, queues input on the fixture's host
 * and steps frames before checking state and events. Screen y grows upwards and (640, 360) is the
 * centre, which is where most of the controls are placed.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Scopeline.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>A 400 × 300 view at the screen centre with 1000 tall content, top-aligned.</summary>
    static (ScrollRect view, RectTransform content) ScrollView(UIFixture f)
    {
        // Centred on the screen, the view covers x 440 to 840 and y 210 to 510; the touches in the
        // scroll tests have to start inside that area.
        var viewRt = UIFixture.Rect(UIFactory.Create("view", f.Root)).At(new(0.5f, 0.5f), Vector2.Zero, new(400, 300));
        viewRt.gameObject.AddComponent<Image>();
        viewRt.gameObject.AddComponent<RectMask2D>();
        // Anchoring to the full top edge with a zero width delta gives the content the view's
        // width. With the pivot at the top, anchoredPosition.Y is 0 at the top and 1000 - 300 =
        // 700 at the bottom.
        var content = UIFixture.Rect(UIFactory.Create("content", viewRt)).Place(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 1000));
        var sr = viewRt.gameObject.AddComponent<ScrollRect>();
        sr.content = content;
        sr.horizontal = false;
        return (sr, content);
    }

    [Fact]
    public void AScrollViewSpringsBackPastItsEnds()
    {
        using var f = new UIFixture();
        var (sr, content) = ScrollView(f);
        Assert.Equal(1f, sr.verticalNormalizedPosition, 3); // showing the top

        // Dragging down at the top pulls the content past its end, with resistance.
        f.Host.TouchBegin(0, new Vector2(640, 400));
        f.Host.Step();
        var pd = f.UI.events.GetPointer(0);
        // The drag target is already chosen on the press, before any movement; dragging becomes
        // true only after the move.
        Assert.Equal("view", pd?.pointerDrag?.name);
        f.Host.TouchMove(0, new Vector2(640, 200));
        f.Host.Step();
        Assert.True(pd!.dragging);
        Assert.True(sr.dragging);
        float pulled = content.anchoredPosition.Y;
        // The finger travels 200 px, so anything short of -200 shows the resistance at work.
        Assert.InRange(pulled, -199f, -1f);
        f.Host.TouchEnd(0);
        f.Host.StepSeconds(1f);
        Assert.Equal(0f, content.anchoredPosition.Y, 2);

        // The other end: scroll to the bottom and pull up past it.
        sr.verticalNormalizedPosition = 0f;
        Assert.Equal(700f, content.anchoredPosition.Y, 2);
        f.Host.Drag(new Vector2(640, 250), new Vector2(640, 500), 3);
        Assert.True(content.anchoredPosition.Y > 700f);
        f.Host.StepSeconds(1f);
        Assert.Equal(700f, content.anchoredPosition.Y, 2);
        Assert.Equal(0f, sr.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void InsideItsEndsADragMovesOneToOneAndGlidesOn()
    {
        using var f = new UIFixture();
        var (sr, content) = ScrollView(f);
        f.Host.TouchBegin(0, new Vector2(640, 250));
        f.Host.Step();
        // The first 25 px move already exceeds the drag threshold, and the full 4 × 25 = 100 px
        // must reach the content, with nothing lost to the threshold.
        for (int i = 1; i <= 4; i++) { f.Host.TouchMove(0, new Vector2(640, 250 + 25 * i)); f.Host.Step(); }
        Assert.Equal(100f, content.anchoredPosition.Y, 2);
        f.Host.TouchEnd(0);
        f.Host.Step();
        f.Host.Step();
        Assert.True(content.anchoredPosition.Y > 100f, "inertia carries the content on");
        f.Host.StepSeconds(5f);
        // The speed is compared with exactly 0: the glide has to stop, not just fade towards zero.
        Assert.Equal(0f, sr.velocity.Y);
        Assert.InRange(content.anchoredPosition.Y, 100f, 700f);
    }

    [Fact]
    public void DragEventsReachEveryHandlerOnTheViewAndTheScrollbarFollows()
    {
        using var f = new UIFixture();
        var (sr, content) = ScrollView(f);
        var log = new List<string>();
        // The probe sits on the same object as the ScrollRect, so both must receive the drag
        // events; neither may use them up.
        sr.gameObject.AddComponent<EventProbe>().log = log;
        var barRt = UIFixture.Rect(UIFactory.Create("bar", f.Root)).At(new(0.5f, 0.5f), new(220, 0), new(20, 300));
        barRt.gameObject.AddComponent<Image>();
        var bar = barRt.gameObject.AddComponent<Scrollbar>();
        bar.direction = Scrollbar.Direction.BottomToTop;
        bar.handleRect = UIFixture.Rect(UIFactory.Create("handle", barRt));
        // The bar is assigned while the view is disabled, so that it is in place when the view is
        // enabled again.
        sr.enabled = false;
        sr.verticalScrollbar = bar;
        sr.enabled = true;
        Assert.Equal(1f, bar.value, 3);
        // The handle size is the visible share of the content, 300 / 1000.
        Assert.Equal(0.3f, bar.size, 3);

        // Without inertia the content stays where the drag leaves it, at 350 of the 700 px range,
        // so the bar must read 0.5.
        sr.inertia = false;
        f.Host.Drag(new Vector2(640, 250), new Vector2(640, 600), 4);
        Assert.Equal(["view:begindrag", "view:drag", "view:drag", "view:drag", "view:drag", "view:enddrag"], log.Where(e => e.Contains("drag")));
        f.Host.StepSeconds(1f);
        Assert.Equal(1f - 350f / 700f, bar.value, 2);

        bar.value = 0f; // the bar moves the content
        Assert.Equal(700f, content.anchoredPosition.Y, 2);
        Assert.Equal(0f, bar.handleRect.anchorMin.Y, 3);
    }

    [Fact]
    public void ToggleFlipsOnClickAndReportsChanges()
    {
        using var f = new UIFixture();
        var img = UIFactory.CreateImage("toggle", f.Root, Color.white);
        UIFixture.Rect(img.gameObject).At(new(0.5f, 0.5f), Vector2.Zero, new(50, 50));
        var mark = UIFactory.CreateImage("mark", img.transform, Color.white);
        var toggle = img.gameObject.AddComponent<Toggle>();
        toggle.graphic = mark;
        var target = img.gameObject.AddComponent<CallTarget>();
        // A persistent call and a plain listener are both attached, so that the two routes can be
        // compared for the same changes.
        toggle.onValueChanged.AddPersistentCall(target, nameof(CallTarget.Flag));
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);

        // The toggle starts switched on, so the first tap turns it off and hides the mark.
        f.Host.Tap(new Vector2(640, 360));
        Assert.False(toggle.isOn);
        Assert.False(mark.enabled);
        toggle.isOn = true;
        // Of these steps only the isOn assignment is reported. The silent set and the tap on a
        // disabled toggle add nothing, so the lists end at false, true while isOn is false.
        toggle.SetIsOnWithoutNotify(false);
        toggle.interactable = false;
        f.Host.Tap(new Vector2(640, 360));
        Assert.False(toggle.isOn);
        Assert.Equal([false, true], seen);
        Assert.Equal(["Flag False", "Flag True"], target.calls);
    }

    [Fact]
    public void InputFieldTakesKeysWhileFocusedAndReportsTheEndOfEditing()
    {
        using var f = new UIFixture();
        var bg = UIFactory.CreateImage("field", f.Root, Color.white);
        UIFixture.Rect(bg.gameObject).At(new(0.5f, 0.5f), Vector2.Zero, new(300, 40));
        var label = UIFactory.CreateText("text", bg.transform, "");
        var field = bg.gameObject.AddComponent<InputField>();
        field.textComponent = label;
        field.characterLimit = 8;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        // Text typed without focus must be dropped, not kept until the field is selected.
        f.Host.Input.Type("ignored");
        f.Host.Step();
        Assert.Equal("", field.text);

        f.Host.Tap(new Vector2(640, 360));
        Assert.True(field.isFocused);
        // Each input gets its own step, so the result does not depend on how a single frame orders
        // text and keys. Backspace leaves "Snipe", Home moves the caret to the front, and only
        // three of the five ">" fit within the limit of eight.
        f.Host.Input.Type("Sniper");
        f.Host.Step();
        f.Host.TapKey(KeyCode.Backspace);
        f.Host.Step();
        f.Host.TapKey(KeyCode.Home);
        f.Host.Step();
        f.Host.Input.Type(">>>>>");
        f.Host.Step();
        Assert.Equal(">>>Snipe", field.text); // the limit keeps eight
        Assert.Equal(">>>Snipe", label.text);
        f.Host.TapKey(KeyCode.Return);
        f.Host.Step();
        Assert.False(field.isFocused);
        Assert.Equal([">>>Snipe"], ended);

        // Focus given by code, lost by a press elsewhere.
        field.ActivateInputField();
        // Focus takes effect at once, without a step in between.
        Assert.True(field.isFocused);
        f.Host.Tap(new Vector2(50, 50));
        // Losing focus reports the end of editing again even though the text did not change.
        Assert.Equal(2, ended.Count);
    }

    [Fact]
    public void ButtonStatesShowAsTintsOrSprites()
    {
        using var f = new UIFixture();
        var b = f.Button("B", new(200, 200), new(100, 100));
        var pressed = SpriteArt.Circle(8);
        Assert.Equal(Color.white, b.image!.canvasTint);
        f.Host.TouchBegin(0, new Vector2(200, 200));
        f.Host.Step();
        Assert.Equal(b.colors.pressedColor, b.image.canvasTint);
        f.Host.TouchEnd(0);
        f.Host.Step();
        b.transition = Transition.SpriteSwap;
        b.spriteState = new SpriteState { pressedSprite = pressed };
        // The state is shown directly, so the sprite swap is tested without pointer input.
        b.ShowState(SelectionState.Pressed);
        Assert.Same(pressed, b.image.activeSprite);
        // A null state removes the override that the pressed state put on the image.
        b.ShowState(null);
        Assert.Null(b.image.overrideSprite);
    }
}

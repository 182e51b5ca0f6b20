/*
 * Checks how one mouse press is shared between looking around and the zoom slider. StartPlay
 * brings level 2 into play and finds the look control, the slider and the knob's screen position.
 * One test drags from the knob or from empty screen and expects just one of the two to react. The
 * other holds the knob with finger 0 while finger 1 drags, and expects each finger to keep its own
 * role.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.IndiaGate;

/// <summary>On the desktop the mouse is finger 0 for the look and for the zoom slider alike.</summary>
[Collection("missions")]
public class MouseControlTests
{
    const int Mouse = 0, DragFrames = 20;
    static readonly Vector2 EmptyScreen = new(640f, 300f);

    [Theory]
    [InlineData(true)]  // press on the knob: zooms, the view stays
    [InlineData(false)] // press on empty screen: turns, the slider stays
    public void AMouseDragZoomsFromTheKnobAndTurnsElsewhere(bool onKnob)
    {
        using var run = new MissionRun(2);
        var (control, slider, knob) = StartPlay(run);
        var host = run.Host;
        var from = onKnob ? knob : EmptyScreen;
        var angles = control.transform.eulerAngles;
        float zoom = slider.tViewportValue;

        host.TouchBegin(Mouse, from);
        host.Step();
        // The pointer moves 8 pixels a frame along Y, 160 in all after 20 frames. Each position is
        // computed from the start point, so it does not depend on the previous move.
        for (int i = 1; i <= DragFrames; i++)
        {
            host.TouchMove(Mouse, from + new Vector2(0f, 8f * i));
            host.Step();
        }
        host.TouchEnd(Mouse);
        // The extra 30 frames let motion that outlasts the release show up in the angles before
        // they are compared.
        host.Step(30);

        var turned = control.transform.eulerAngles - angles;
        if (onKnob)
        {
            Assert.True(slider.tViewportValue > zoom + 0.1f, $"zoom {zoom} -> {slider.tViewportValue}");
            Assert.True(control.GetZoomValue() > 0.1f, "the look control got the zoom");
            Assert.Equal(0f, turned.X, 3);
            Assert.Equal(0f, turned.Y, 3);
        }
        else
        {
            Assert.Equal(zoom, slider.tViewportValue);
            Assert.True(MathF.Abs(turned.X) > 0.5f, $"pitch turned by {turned.X}");
        }
        // After the release no finger may stay reserved, in either case; -1 stands for none.
        Assert.Equal(-1, control.miTouchAvoidFingureID);
        Assert.False(control.mbSingleTouchFlag);
    }

    [Fact]
    public void WhileTheMouseHoldsTheKnobASecondFingerStillTurnsTheView()
    {
        using var run = new MissionRun(2);
        var (control, slider, knob) = StartPlay(run);
        var host = run.Host;
        host.TouchBegin(Mouse, knob);
        host.Step();
        Assert.Equal(Mouse, slider.miFingerID);
        // Taken after the knob is pressed, so the difference below holds only what happens from
        // the second finger's drag on.
        var angles = control.transform.eulerAngles;

        host.Drag(EmptyScreen, EmptyScreen + new Vector2(160f, 0f), DragFrames, finger: 1);
        host.Step(30);

        // DeltaAngle takes the short way round: from 359 to 1 degree it gives 2, where a plain
        // subtraction would give -358.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(angles.Y, control.transform.eulerAngles.Y)) > 0.5f, "the second finger turned the view");
        Assert.Equal(Mouse, slider.miFingerID);
        Assert.Equal(Mouse, control.miTouchAvoidFingureID);
        host.TouchEnd(Mouse);
        host.Step();
        Assert.Equal(-1, slider.miFingerID);
    }

    static (PlayerControl control, GUISlider slider, Vector2 knob) StartPlay(MissionRun run)
    {
        // The level must have run for a while before the lookups below, which rely on the hub, the
        // slider and the HUD camera being there.
        run.Play(BotMode.Wait, maxFrames: 120);
        var hub = GameHandler.Find()!;
        var slider = GameObject.Find("Slider")!.GetComponent<GUISlider>()!;
        var knob = hub._GUIGamePlay!._GUICamera!.WorldToScreenPoint(slider.transform.position);
        return (hub._PlayerControl!, slider, new Vector2(knob.X, knob.Y));
    }
}

/*
 * Checks a vertical slider driven by touches, by the mouse wheel and from code. SliderScene places
 * the knob in front of the GUI camera and connects it to a recording screen, so each report ends
 * up in Log. A test queues input on the host, steps one frame so that the slider reads it, then
 * compares the value, the knob's position and the log. Local positions -2 to 2 map to values 0 to
 * 1, so value = (y + 2) / 4.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Gui;

[Collection("statics")]
public class SliderTests
{
    sealed class SliderScene : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly List<string> Log = new();
        public GUISlider Slider = null!;
        public Scopeline.Game.EventHandler? Events;

        /// <summary>
        /// With withHub the scene also gets a GameHandler and its event handler, with a total of
        /// two enemies. Without it Events stays null and the slider must work with no hub present.
        /// </summary>
        public SliderScene(bool withHub = false)
        {
            Host = new HeadlessHost();
            Host.Engine.Input.multiTouchEnabled = true;
            Host.LoadScene("fixture", _ =>
            {
                GuiBits.GuiCamera();
                if (withHub)
                {
                    var handler = new GameObject(GameHandler.ObjectName);
                    var hub = handler.AddComponent<GameHandler>();
                    Events = handler.AddComponent<Scopeline.Game.EventHandler>();
                    hub._EventHandler = Events;
                }
                var root = new GameObject("Screen");
                var screen = root.AddComponent<RecordingScreen>();
                screen.Log = Log;
                var track = GuiBits.Child(root, "Track");
                // The camera sits at the origin and looks along +Z, so the track is moved 10 units
                // forward to be in its view.
                track.transform.localPosition = new Vector3(0f, 0f, 10f);
                var knob = GuiBits.Child(track, "Slider");
                knob.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 1f);
                Slider = knob.AddComponent<GUISlider>();
                Slider.SelectDirForSlide = GUISlider.SlideDirection.Vertical;
                Slider.MinLocalPos = -2f;
                Slider.MaxLocalPos = 2f;
                Slider._GUIItemsManager = screen;
            });
            Host.Step();
            Events?.SetTotalEnimes(2, 1);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// A finger at y = 1 gives (1 + 2) / 4 = 0.75. Fingers at 3 and -5 lie beyond the ends, so the
    /// knob stops at 2 and -2 while the drag is still reported.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.75f, 1f)]
    [InlineData(3f, 1f, 2f)]
    [InlineData(-5f, 0f, -2f)]
    [InlineData(-1f, 0.25f, -1f)]
    public void DraggingMapsTheKnobsLocalCoordinateOntoZeroToOne(float toY, float value, float knobY)
    {
        using var s = new SliderScene();
        s.Host.TouchBegin(3, GuiBits.Pixel(0f, 0f));
        s.Host.Step();
        s.Host.TouchMove(3, GuiBits.Pixel(0f, toY));
        s.Host.Step();
        Assert.Equal(value, s.Slider.GetViewPortValue(), 4);
        Assert.Equal(knobY, s.Slider.transform.localPosition.Y, 4);
        // One press reaches the screen through both SetButtonDown overloads, first without and
        // then with the finger number.
        Assert.Equal(["down Slider", "down Slider 3", $"drag Slider {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} 3"], s.Log);
        s.Host.TouchEnd(3);
        s.Host.Step();
        Assert.Equal("up Slider", s.Log[^1]);
        // -1 means that no finger holds the slider, which leaves it free for the next touch.
        Assert.Equal(-1, s.Slider.miFingerID);
    }

    [Fact]
    public void ASecondFingerOnAHeldSliderIsIgnored()
    {
        using var s = new SliderScene();
        s.Host.TouchBegin(0, GuiBits.Pixel(0f, 0f));
        s.Host.Step();
        s.Host.TouchBegin(1, GuiBits.Pixel(0f, 0f));
        s.Host.Step();
        s.Host.TouchMove(1, GuiBits.Pixel(0f, 2f));
        s.Host.Step();
        // The value is still 0 although the knob stands mid-track: it is not read from the
        // starting position, and the second finger's move did not set it.
        Assert.Equal(0f, s.Slider.GetViewPortValue());
        // Lifting the ignored finger must not release the slider, so finger 0 can still drag it in
        // the same frame.
        s.Host.TouchEnd(1);
        s.Host.TouchMove(0, GuiBits.Pixel(0f, 1f));
        s.Host.Step();
        Assert.Equal(["down Slider", "down Slider 0", "drag Slider 0.75 0"], s.Log);
    }

    [Fact]
    public void OnceEveryEnemyIsDeadTouchesAndTheWheelAreIgnored()
    {
        using var s = new SliderScene(withHub: true);
        // The dead count now equals the total of two set by the fixture, which makes the slider
        // ignore input.
        s.Events!.miEnemiesDeadCount = 2;
        s.Host.TouchBegin(0, GuiBits.Pixel(0f, 0f));
        s.Host.Step();
        s.Host.Input.Scroll(1f);
        s.Host.Step();
        Assert.Empty(s.Log);
    }

    [Fact]
    public void TheWheelMovesTheKnobAsADragWithoutAFinger()
    {
        using var s = new SliderScene();
        s.Host.Input.Scroll(2f);
        s.Host.Step();
        // Each wheel unit adds 0.1 to the stored value, which starts at 0, so 2 units give 0.2 and
        // the knob goes to -2 + 0.2 × 4 = -1.2.
        Assert.Equal(0.2f, s.Slider.GetViewPortValue(), 4);
        Assert.Equal(-1.2f, s.Slider.transform.localPosition.Y, 4);
        // 0.2 - 0.5 would be negative, so the value stops at 0. Wheel drags carry -1 as the finger
        // number.
        s.Host.Input.Scroll(-5f);
        s.Host.Step();
        Assert.Equal(["drag Slider 0.2 -1", "drag Slider 0 -1"], s.Log);
    }

    [Fact]
    public void SettingTheValueMovesTheKnobWithoutAReport()
    {
        using var s = new SliderScene();
        s.Slider.SetSlideLocalPos(0.25f);
        // 0.25 × 4 - 2 = -1, and the other axis keeps its place.
        Assert.Equal(-1f, s.Slider.transform.localPosition.Y);
        Assert.Equal(0f, s.Slider.transform.localPosition.X);
        Assert.Empty(s.Log);
    }
}

/*
 * Checks small GUI components one at a time, without a mission. The canvas items and the simple
 * move run in a CanvasFixture; the pulse and blink effects run in a bare HeadlessHost whose fixed
 * frame time lets results be worked out by hand. Setting Time.timeScale to 0 while frames go on
 * separates effects that follow the game clock from the one that follows real time.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game.Tests.Gui;

/// <summary>The canvas image and input field items, the simple move, the scale pulse and the two blink effects.</summary>
[Collection("statics")]
public class ItemAndWidgetTests
{
    /// <summary>
    /// Records each report and then passes it to the base handler, so the same event also runs the
    /// base's logging path, which one test expects to stay silent.
    /// </summary>
    sealed class InputScreen : GUIItemsManager
    {
        public readonly List<string> Inputs = new();
        public override void OnInputFieldEvent(GUIItem pItem, string pText)
        {
            Inputs.Add(pItem.name + "=" + pText);
            base.OnInputFieldEvent(pItem, pText);
        }
    }

    [Fact]
    public void AnImageItemColoursItsImageEvenBeforeItsFirstFrameAndTakesItsKindThen()
    {
        using var f = new CanvasFixture();
        var item = f.Image("Badge");
        var image = item.GetComponent<Image>()!;
        item.SetColor(new Color(0.1f, 0.2f, 0.3f, 0.4f));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), image.color);
        Assert.Equal(image.color, item.GetColor());
        // The kind is only filled in on the first frame, so code that asks for it earlier gets
        // another value, while colours already work.
        Assert.NotEqual(eGUI_ITEM_TYPE.Image, item.meGUIItemType);
        f.Step();
        Assert.Equal(eGUI_ITEM_TYPE.Image, item.meGUIItemType);

        // Without a canvas image the item is white and ignores colours.
        var bare = UIFactory.Create("Bare", f.Screen.transform).AddComponent<GUIItemImage>();
        bare.SetColor(Color.red);
        Assert.Equal(Color.white, bare.GetColor());
    }

    [Fact]
    public void AnInputFieldReportsItsTextToItsScreenWhenEditingEnds()
    {
        using var f = new CanvasFixture(screen: go => go.AddComponent<InputScreen>());
        var image = UIFactory.CreateImage("PlayerName", f.Screen.transform, Color.white);
        var field = image.gameObject.AddComponent<InputField>();
        var item = image.gameObject.AddComponent<GUIItemInputField>();
        item.SetGUIItemsManager(f.Screen);
        // Unlike the image item, this one knows its kind before any frame has run.
        Assert.Equal(eGUI_ITEM_TYPE.InputField, item.meGUIItemType);
        f.Step();
        field.text = "Ravi";
        // Setting the text reports nothing by itself. Ending an active edit does, and exactly one
        // entry is expected.
        field.ActivateInputField();
        field.DeactivateInputField();
        Assert.Equal(["PlayerName=Ravi"], ((InputScreen)f.Screen).Inputs);
        // Without a switcher the screen logs nothing about it.
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.StartsWith("Input Field: ", StringComparison.Ordinal));

        // Enabling and colouring act on the field and image beneath the item, not just on the
        // item's own state.
        item.SetEnable(false);
        Assert.False(field.interactable);
        item.SetColor(Color.gray);
        Assert.Equal(Color.gray, item.GetColor());
    }

    [Fact]
    public void AScreenWithASwitcherLogsTheEndOfEditing()
    {
        using var f = new CanvasFixture();
        // The switcher is the only thing that differs in kind from the previous setup, and it is
        // what makes the base handler write its log line.
        f.Screen._ScreenManager = new GameObject("Screens").AddComponent<ScreenManager>();
        var image = UIFactory.CreateImage("Code", f.Screen.transform, Color.white);
        var field = image.gameObject.AddComponent<InputField>();
        image.gameObject.AddComponent<GUIItemInputField>()._GUIItemsManager = f.Screen;
        f.Step();
        field.text = "1234";
        field.ActivateInputField();
        field.DeactivateInputField();
        Assert.Contains("Input Field: Code Text: 1234", f.Host.Log.Lines);
    }

    /// <summary>
    /// Sets up a path of four units along X. A _Speed of 2 covers it in half a second, so the speed
    /// acts as a share of the path per second and not as units per second.
    /// </summary>
    static GUISimpleMove Mover(CanvasFixture f)
    {
        var go = new GameObject("Commando");
        var move = go.AddComponent<GUISimpleMove>();
        move.mvStartPos = new Vector3(-6f, -1f, 0f);
        move.mvEndPos = new Vector3(-2f, -1f, 0f);
        move._Speed = 2f;
        return move;
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void ASimpleMoveEndsExactlyOnItsEndWhateverTheFrameRateAndABackwardOneEndsHidden(float fps)
    {
        using var f = new CanvasFixture(fps);
        var move = Mover(f);
        move.SetMovement(true);
        Assert.Equal(move.mvStartPos, move.transform.position);
        f.Host.StepSeconds(0.25f);
        // Half of the 0.5 s is over, so X should be near -4. At 30 fps a frame covers about 0.27
        // units and 0.25 s is 7.5 frames, so the band leaves room for rounding to 7 or 8.
        Assert.InRange(move.transform.position.X, -4.2f, -3.8f);
        // Brings the total to 0.55 s, past the end of the path, where any overshoot would show up
        // in the exact comparison.
        f.Host.StepSeconds(0.3f);
        Assert.Equal(move.mvEndPos, move.transform.position);
        Assert.False(move.mbIsActive);

        // The backward run starts from the end position at once, before a frame has passed, and
        // only this direction hides the object when it is done.
        move.SetMovement(false);
        Assert.Equal(move.mvEndPos, move.transform.position);
        f.Host.StepSeconds(0.55f);
        Assert.Equal(move.mvStartPos, move.transform.position);
        Assert.False(move.gameObject.activeSelf);
    }

    [Fact]
    public void ASimpleMoveStandsStillWhileThePauseHoldsTheGameClock()
    {
        using var f = new CanvasFixture();
        var move = Mover(f);
        move.SetMovement(true);
        f.Step(5);
        var at = move.transform.position;
        Time.timeScale = 0f;
        f.Step(60);
        Assert.Equal(at, move.transform.position);
    }

    [Fact]
    public void AScalePulseFollowsItsLoopingCurveOnTheGameClockWhileItsParentIsShown()
    {
        using var host = new HeadlessHost(frameTime: 0.125f);
        GUIScaleAnimation pulse = null!;
        GameObject holder = null!;
        host.LoadScene("pulse", _ =>
        {
            holder = new GameObject("Holder");
            pulse = GuiBits.Child(holder, "Icon").AddComponent<GUIScaleAnimation>();
            pulse.transform.localScale = new Vector3(2f, 2f, 2f);
            pulse._Speed = 2f;
            // The curve multiplies the scale the icon started with. Each frame adds 0.125 s times
            // speed 2, or 0.25 of curve time, so two frames reach 0.5, where the curve gives 1.25
            // and the scale is 2 * 1.25 = 2.5.
            pulse._Curve = AnimationCurve.Linear(0f, 1f, 1f, 1.5f);
            pulse._Curve.postWrapMode = WrapMode.Loop;
        });
        host.Step(2);
        Assert.Equal(new Vector3(2.5f, 2.5f, 2.5f), pulse.transform.localScale);
        host.Step(4);
        // A curve second and a half: the loop is half-way through its second lap.
        Assert.Equal(1.5f, pulse.mfTime);
        Assert.Equal(new Vector3(2.5f, 2.5f, 2.5f), pulse.transform.localScale);
        Time.timeScale = 0f;
        host.Step(4);
        Assert.Equal(1.5f, pulse.mfTime);
        Time.timeScale = 1f;
        // Hiding the parent stops the curve time without resetting it. After showing it again, one
        // frame goes from 1.5 to 1.75, which is 0.75 into the lap: 1.375 * 2 = 2.75.
        holder.SetActive(false);
        host.Step(4);
        Assert.Equal(1.5f, pulse.mfTime);
        holder.SetActive(true);
        host.Step();
        Assert.Equal(new Vector3(2.75f, 2.75f, 2.75f), pulse.transform.localScale);
    }

    [Fact]
    public void AMeshBlinksInBurstsOnRealTimeEvenWhileTheGameIsPaused()
    {
        using var host = new HeadlessHost(frameTime: 0.125f);
        MeshRenderer view = null!;
        host.LoadScene("blink", _ =>
        {
            var go = new GameObject("Arrow");
            view = go.AddComponent<MeshRenderer>();
            var blink = go.AddComponent<GUIBlinkEffect>();
            blink._BlinkDelay = 1f;
            blink._BlinkContinueDelay = 0.25f;
        });
        // With the game clock stopped, any change of visibility has to come from real time.
        Time.timeScale = 0f;
        var seen = new System.Text.StringBuilder();
        for (int i = 0; i < 18; i++)
        {
            host.Step();
            seen.Append(view.enabled ? '#' : '.');
        }
        // A second of flipping every quarter second, a second shown, then the next burst.
        Assert.Equal("..##..##########..", seen.ToString());
    }

    [Fact]
    public void ALightFlickersNowAndThenOnTheGameClockAndEndsEachFlickerAtFullIntensity()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        GUIlightBlink blink = null!;
        Light light = null!;
        host.LoadScene("lamp", _ =>
        {
            var go = new GameObject("Lamp");
            light = go.AddComponent<Light>();
            // Lies outside the blink's own range of 0.5 to 2, so an untouched light can be told
            // from one the effect has written to.
            light.intensity = 7f;
            blink = go.AddComponent<GUIlightBlink>();
            blink._MinIntensity = 0.5f;
            blink._MaxIntensity = 2f;
            blink._Curve = AnimationCurve.Constant(0f, 1f, 0.25f);
        });
        // No flicker may start in the first 4.9 s, and until one does the light keeps its own
        // intensity.
        host.StepSeconds(4.9f);
        Assert.Equal(7f, light.intensity);
        Assert.False(blink.pStartBlink);

        int flickers = 0;
        float lastStart = 0f;
        for (int frame = 0; frame < 1200; frame++)
        {
            // Sampled before the step so that the frame on which a flicker starts can be picked
            // out.
            bool was = blink.pStartBlink;
            host.Step();
            float now = host.Time.time;
            if (blink.pStartBlink && !was)
            {
                flickers++;
                // Starts are drawn 6 to 10 s apart; the extra 0.1 s allows for the start being
                // noticed only on a whole 0.05 s frame.
                if (flickers > 1) Assert.InRange(now - lastStart, 6f, 10.1f);
                lastStart = now;
                // A flicker lasts at most 3 s, less than the shortest gap of 6 s, so it is over
                // before the next can start.
                Assert.InRange(blink.mfDelayTimeStopBlink - now, 1f, 3f);
                Assert.InRange(blink.mfDelayTime - now, 6f, 10f);
            }
            if (blink.pStartBlink)
            {
                // The curve value is multiplied by the maximum and added to the minimum, giving
                // 1.0; it does not blend between the two, which would give 0.875.
                Assert.Equal(0.5f + 0.25f * 2f, light.intensity);
                if (blink.pBlinkNormal) Assert.Equal(1.5f, blink._Speed);
                else Assert.InRange(blink._Speed, 1f, 19f);
            }
            else if (flickers > 0) Assert.Equal(2f, light.intensity);
        }
        // 1200 frames are 60 s, and gaps of 6 to 10 s fit between five and nine starts into that.
        Assert.InRange(flickers, 5, 9);

        // Paused, nothing flickers.
        Time.timeScale = 0f;
        float intensity = light.intensity;
        // Thirty seconds is three times the longest gap, so an effect running on real time would
        // have started a flicker by now.
        host.StepSeconds(30f);
        Assert.Equal(intensity, light.intensity);
    }
}

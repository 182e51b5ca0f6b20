using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Bot;

/// <summary>
/// The head of the head-mounted view: mouse motion that turns the view onto a point, a click (the button down one
/// frame, up the next, then a few frames for the rifle to take it), and a fast flick of the head.
/// </summary>
sealed class BotHead
{
    /// <summary>Share of the remaining error turned per frame: quick, without overshooting the smoothing.</summary>
    const float Gain = 0.5f;
    /// <summary>Most mouse pixels per frame in a steady turn, well under what counts as a fast turn.</summary>
    const float MaxStep = CardboardControls.FastTurnPixels * 0.7f;
    const int SettleFrames = 6;

    readonly ScriptedInput input;
    int clickStage;

    public BotHead(ScriptedInput input) => this.input = input;

    /// <summary>A click is on its way (button down, up, or the frames after it).</summary>
    public bool Clicking => clickStage != 0;

    /// <summary>Presses the button; <see cref="StepClick"/> lets it go next frame and waits a little.</summary>
    public void Click()
    {
        input.SetButton(0, true);
        clickStage = 1;
    }

    public void StepClick()
    {
        if (clickStage == 1) input.SetButton(0, false);
        clickStage = clickStage >= SettleFrames ? 0 : clickStage + 1;
    }

    /// <summary>A turn of the head fast enough to lower the scope, and small while zoomed.</summary>
    public void Flick() => input.MoveMouseBy(new Vector2(CardboardControls.FastTurnPixels * 1.25f, 0f));

    /// <summary>Turns towards facing a point <paramref name="error"/> degrees away (yaw right, pitch down).</summary>
    public void Steer(Vector2 error, float degreesPerPixel)
    {
        if (degreesPerPixel <= 0f) return;
        // Moving the mouse right turns right; moving it up (y grows upwards) looks up.
        var pixels = new Vector2(error.X, -error.Y) / degreesPerPixel * Gain;
        float length = pixels.Length();
        if (length > MaxStep) pixels *= MaxStep / length;
        if (length < 0.05f) return;
        input.MoveMouseBy(pixels);
    }

    public void Release()
    {
        if (clickStage == 1) input.SetButton(0, false);
        clickStage = 0;
    }
}

using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game.Tests.Gui;

/// <summary>
/// A headless host with one 1280×720 canvas holding a screen; items are added under the screen. The frame time is
/// chosen per test, so the same scene can run at 30, 60 or 144 frames per second.
/// </summary>
public sealed class CanvasFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public GUIItemsManager Screen = null!;

    public CanvasFixture(float fps = 60f, Func<GameObject, GUIItemsManager>? screen = null)
    {
        Host = new HeadlessHost(frameTime: 1f / fps);
        Host.LoadScene("canvas", _ =>
        {
            var canvas = UIFactory.CreateCanvas("Canvas");
            var go = UIFactory.Create("Screen", canvas.transform);
            ((RectTransform)go.transform).Stretch();
            Screen = screen is null ? go.AddComponent<GUIItemsManager>() : screen(go);
        });
    }

    /// <summary>An image item under the screen, at the centre, 200×80, white.</summary>
    public GUIItemImage Image(string name, Transform? parent = null)
    {
        var image = UIFactory.CreateImage(name, parent ?? Screen.transform, Color.white);
        ((RectTransform)image.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f));
        return image.gameObject.AddComponent<GUIItemImage>();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}

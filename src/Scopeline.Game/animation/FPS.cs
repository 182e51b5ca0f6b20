using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// Sets the frame-rate target and measures the frame rate on real time over intervals of
/// <see cref="updateInterval"/>; with <see cref="_ShowGui"/> it shows the figure in cyan at the top left, in front
/// of everything.
/// </summary>
public class FPS : MonoBehaviour
{
    /// <summary>Sorting order of the label's canvas: above every screen.</summary>
    public const int LabelOrder = 1000;

    public int _NeededFPS = 60;
    public float updateInterval = 0.5f;
    public float lastInterval;
    public int frames;
    public float fps;
    public bool _ShowGui;

    [NonSerialized] Text? mLabel;
    [NonSerialized] int miShown = -1;

    /// <summary>The label showing the figure, once <see cref="_ShowGui"/> has asked for it.</summary>
    public Text? Label => mLabel;

    protected override void Start()
    {
        Application.targetFrameRate = _NeededFPS;
        lastInterval = Time.realtimeSinceStartup;
        frames = 0;
    }

    protected override void Update()
    {
        frames++;
        float now = Time.realtimeSinceStartup;
        if (now > lastInterval + updateInterval)
        {
            fps = frames / (now - lastInterval);
            frames = 0;
            lastInterval = now;
        }
    }

    protected override void OnGUI()
    {
        if (!_ShowGui)
        {
            if (mLabel != null) mLabel.enabled = false;
            return;
        }
        if (mLabel == null) mLabel = MakeLabel();
        mLabel.enabled = true;
        // The text is made again only when the whole number shown changes (twice a second at most).
        int shown = (int)MathF.Round(fps);
        if (shown == miShown) return;
        miShown = shown;
        mLabel.text = fps.ToString("0", CultureInfo.CurrentCulture);
    }

    Text MakeLabel()
    {
        var canvas = UIFactory.CreateCanvas("FPS Label", LabelOrder);
        canvas.transform.SetParent(transform, false);
        var text = UIFactory.CreateText("FPS", canvas.transform, "0", 24, TextAnchor.UpperLeft);
        ((RectTransform)text.transform).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(8f, -6f), new Vector2(160f, 32f));
        text.color = new Color(0f, 1f, 1f, 1f);
        return text;
    }
}

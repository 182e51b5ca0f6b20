using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Scenes.Behaviours;

/// <summary>A text that breathes (its alpha rises and falls) on real time, so a waiting prompt catches the eye.</summary>
public sealed class TextPulse : MonoBehaviour
{
    public float _Speed = 3f;
    [NonSerialized] Text? text;

    protected override void Start() => text = GetComponent<Text>();

    protected override void Update()
    {
        if (text == null) return;
        var c = text.color;
        text.color = new Color(c.r, c.g, c.b, 0.55f + 0.45f * (0.5f + 0.5f * MathF.Sin(Time.unscaledTime * _Speed)));
    }
}

using System.Globalization;
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The wind display: a random direction and speed shown by an arrow, a fan and a flickering speed text.
/// It is presentation only; no shot reads the wind.
/// </summary>
public class WindMeter : MonoBehaviour
{
    public WindDirection? _WindDirection;
    public WindFan? _WindFan;
    public TextMesh? _WindSpeedText;
    public int miWindAngle;
    public Vector2 mvWindDirection;
    public float mfWindSpeed;
    public float mfMinimumWindSpeed = 0.1f;
    public float mfMaximumWindSpeed = 2.6f;
    public float mfNextTextTime;
    public bool mbIsWindOn;

    // The speed labels by hundredths, made once per culture: the text flickers all through a level.
    static SpeedLabels? labels;

    sealed class SpeedLabels(CultureInfo culture, string[] texts)
    {
        public readonly CultureInfo Culture = culture;
        public readonly string[] Texts = texts;
    }

    /// <summary>Switches the display on with a new random wind, or off.</summary>
    public void SetWindControl(bool pState)
    {
        mbIsWindOn = pState;
        if (pState)
        {
            miWindAngle = Scopeline.Engine.Random.Range(0, 360);
            float radians = miWindAngle * Mathf.Deg2Rad;
            mvWindDirection = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            mfWindSpeed = Scopeline.Engine.Random.Range(mfMinimumWindSpeed, mfMaximumWindSpeed);
            if (_WindDirection != null) _WindDirection.SetWindAngle(miWindAngle);
            if (_WindFan != null) _WindFan.mfDirection = mvWindDirection.X > 0f ? -1f : 1f;
        }
        if (pState) EnsureLabels();
        if (_WindFan != null) _WindFan.gameObject.SetActive(pState);
        if (_WindDirection != null) _WindDirection.gameObject.SetActive(pState);
        if (_WindSpeedText != null) _WindSpeedText.gameObject.SetActive(pState);
    }

    public void GetWindDirectionSpeed(out Vector2 pWindDir, out float pWindSpeed)
    {
        pWindDir = mvWindDirection;
        pWindSpeed = mfWindSpeed;
    }

    protected override void Update()
    {
        if (!mbIsWindOn || Time.time <= mfNextTextTime) return;
        mfNextTextTime = Time.time + Scopeline.Engine.Random.Range(0.1f, 2f);
        float shown = MathF.Abs(MathF.Truncate((mfWindSpeed + Scopeline.Engine.Random.Range(-0.2f, 0.2f)) * 100f) / 100f);
        if (_WindSpeedText != null) _WindSpeedText.text = SpeedText(shown);
    }

    /// <summary>Labels for every speed the text can show, up to the highest speed with its flicker.</summary>
    void EnsureLabels()
    {
        var culture = CultureInfo.CurrentCulture;
        int count = (int)MathF.Ceiling((MathF.Max(mfMaximumWindSpeed, mfMinimumWindSpeed) + 0.2f) * 100f) + 2;
        var l = labels;
        if (l != null && ReferenceEquals(l.Culture, culture) && l.Texts.Length >= count) return;
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = (i / 100f).ToString(culture);
        labels = new SpeedLabels(culture, texts);
    }

    static string SpeedText(float shown)
    {
        var culture = CultureInfo.CurrentCulture;
        var l = labels;
        int i = (int)MathF.Round(shown * 100f);
        // A speed outside the table (the range changed after the wind came on) is written out as before.
        if (l == null || !ReferenceEquals(l.Culture, culture) || i < 0 || i >= l.Texts.Length || i / 100f != shown) return shown.ToString(culture);
        return l.Texts[i];
    }
}

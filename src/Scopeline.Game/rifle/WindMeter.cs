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
        // The text only changes every 0.1 to 2 s, so building it here is not a per-frame cost.
        if (_WindSpeedText != null) _WindSpeedText.text = shown.ToString(CultureInfo.CurrentCulture);
    }
}

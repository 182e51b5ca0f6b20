/*
 * Turns the arrow towards a shown angle that is redrawn from the wind angle every 0.5 to 1 second.
 * SetWindAngle only stores the angle, so a new wind shows from the next redraw.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The wind arrow: its roll wanders a few degrees off the wind angle.</summary>
public class WindDirection : MonoBehaviour
{
    public float mfWindAngle;
    public float mfShownAngle;
    public float mfRoll;
    public float mfNextChangeTime;
    public Vector3 mvInitAngles;

    protected override void Start()
    {
        mvInitAngles = transform.localEulerAngles;
        mfRoll = mvInitAngles.Z;
    }

    /// <summary>The wind's direction angle in degrees.</summary>
    public void SetWindAngle(float pAngle) => mfWindAngle = pAngle;

    protected override void Update()
    {
        if (Time.time > mfNextChangeTime)
        {
            mfNextChangeTime = Time.time + Scopeline.Engine.Random.Range(0.5f, 1f);
            mfShownAngle = mfWindAngle + Scopeline.Engine.Random.Range(5f, 10f);
        }
        // Closes a share of the remaining gap each frame: at 0.02 s that is a tenth, so 0 towards
        // 100 gives 10, then 19.
        mfRoll = Mathf.Lerp(mfRoll, mfShownAngle, 5f * Time.deltaTime);
        transform.localEulerAngles = new Vector3(mvInitAngles.X, mvInitAngles.Y, mfRoll);
    }
}

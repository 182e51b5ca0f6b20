using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The wind fan: spins about its own forward axis at a rate that drifts between 200 and 500°/s.</summary>
public class WindFan : MonoBehaviour
{
    /// <summary>−1 or +1, set by the wind meter.</summary>
    public float mfDirection = 1f;
    public float mfSpinRate;
    public float mfTargetRate;
    public float mfNextChangeTime;

    protected override void Update()
    {
        if (Time.time > mfNextChangeTime)
        {
            mfNextChangeTime = Time.time + Scopeline.Engine.Random.Range(2f, 6f);
            mfTargetRate = Scopeline.Engine.Random.Range(200f, 500f);
        }
        mfSpinRate = Mathf.Lerp(mfSpinRate, mfTargetRate, 5f * Time.deltaTime);
        transform.Rotate(0f, 0f, mfSpinRate * mfDirection * Time.deltaTime, Space.Self);
    }
}

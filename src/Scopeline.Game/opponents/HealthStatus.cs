using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A small health store: each hit takes a fixed amount and the rest shows on a bar.</summary>
public class HealthStatus : MonoBehaviour
{
    public HealthBar? _HealthBar;
    public float _LifeAbility;
    public float mfHealth = 100f;

    /// <summary>For scene bindings: one hit.</summary>
    public void SetOnFire()
    {
        mfHealth = MathF.Max(0f, mfHealth - _LifeAbility);
        if (_HealthBar != null) _HealthBar.SetPercentage(mfHealth);
    }
}

using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The bar over a soldier's head: its x scale shows the health left. It also keeps a life of its own, which
/// firefight shots and clip events drain; when that runs out the bar kills its soldier.
/// </summary>
public class HealthBar : MonoBehaviour
{
    public Vector3 mvInitScale;
    public Vector3 mvSetScale;
    public Transform? mtTrans;
    public float mfMaxHealth = 100f;
    public float mfLife = 100f;
    public GameObject? _Base;
    public SoldierAnimation? _Animation;
    public bool mbIsKnocked;
    public GameObject? _PlayerBarInScope;
    public Vector3 _InitScaleScopeBar;
    public Vector3 mvSetScaleScopeBar;

    protected override void Awake()
    {
        mtTrans = transform;
        mvInitScale = transform.localScale;
    }

    /// <summary>Shows <paramref name="p"/> percent.</summary>
    public void SetPercentage(float p)
    {
        if (_Base != null) _Base.SetActive(true);
        ApplyWidth(p);
    }

    /// <summary>Takes <paramref name="p"/> from the bar's own life; at 0 the soldier dies and the bar hides.</summary>
    public void SetPercentageReduce(float p)
    {
        if (_Base != null) _Base.SetActive(true);
        mfLife -= p;
        if (mfLife <= 0f)
        {
            mfLife = 0f;
            if (_Animation != null) _Animation.SetAnimationState(EnemiesState.DieStand);
            gameObject.SetActive(false);
        }
        ApplyWidth(mfLife);
    }

    void ApplyWidth(float percent)
    {
        var s = transform.localScale;
        s.X = mvInitScale.X * percent / mfMaxHealth;
        mvSetScale = s;
        transform.localScale = s;
    }
}

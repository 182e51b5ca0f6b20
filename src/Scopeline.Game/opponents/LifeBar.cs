using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The player's life on the HUD, in life-based missions only. Enemy shots drain it; when it is empty the
/// mission is lost, once.
/// </summary>
public class LifeBar : MonoBehaviour
{
    public GameHandler? _Handler;
    public Vector3 mvInitScale;
    public Vector3 mvSetScale;
    public Transform? mtTrans;
    public float mfMaxHealth = 100f;
    public float mfLife = 100f;
    public GameObject? _Base;
    public Image? _Bar;
    public bool mbIsKnocked;
    public bool mbIsActive;
    public bool mbIsInitCall;
    public Vector3 _InitScaleScopeBar;
    public Vector3 mvSetScaleScopeBar;

    protected override void Awake()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        Init();
    }

    protected override void Start()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
    }

    void Init()
    {
        mtTrans = transform;
        mvInitScale = transform.localScale;
        mvSetScale = mvInitScale;
        mbIsInitCall = true;
    }

    /// <summary>Switches the bar on for a life-based mission (full) or off.</summary>
    public void SetActive(bool pState)
    {
        if (!mbIsInitCall) Init();
        mbIsActive = pState;
        if (_Base != null) _Base.SetActive(pState);
        SetPercentage(100f);
    }

    /// <summary>Shows <paramref name="p"/> percent of life; ignored while the bar is off.</summary>
    public void SetPercentage(float p)
    {
        if (!mbIsActive) return;
        mfLife = p;
        if (_Bar != null) _Bar.fillAmount = p / 100f;
    }

    /// <summary>An enemy shot takes <paramref name="p"/>; the first time life reaches 0 the mission ends.</summary>
    public void SetPercentageReduce(float p)
    {
        if (!mbIsActive) return;
        var hud = HudAncestor();
        if (hud == null || mfLife == 0f) return;
        mfLife -= p;
        if (_Bar != null) _Bar.fillAmount = mfLife / 100f;
        if (mfLife > 0f) return;
        Debug.Log(hud.name);
        mfLife = 0f;
        if (_Handler != null && _Handler._EventHandler != null)
        {
            _Handler._EventHandler.SetFailReason(EventHandler.PlayerKilledReason);
            _Handler._EventHandler.OnGameOver();
        }
    }

    /// <summary>The HUD object the bar is part of: its third ancestor.</summary>
    Transform? HudAncestor()
    {
        var t = transform.parent;
        if (t != null) t = t.parent;
        if (t != null) t = t.parent;
        return t;
    }
}

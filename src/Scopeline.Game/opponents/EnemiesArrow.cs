using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A marker over one enemy, kept inside the visible part of the screen: its position is the enemy's viewport
/// point, drawn by a camera that maps world x and y in 0..1 onto the screen. An enemy behind the player is
/// shown low at the side he would have to turn to. The arrow hides when its enemy dies.
/// </summary>
public class EnemiesArrow : MonoBehaviour
{
    /// <summary>How far above the enemy the arrow sits, in viewport units.</summary>
    public const float HeightAboveEnemy = 0.08f;
    /// <summary>The height of the arrow for an enemy behind the camera.</summary>
    public const float BehindHeight = 0.2f;

    public Transform? _Target;
    public SoldierAnimation? _SoldierAnimation;
    public EnemiesArrowHandler? _EnemiesArrowHandler;
    public Camera? _SniperCameraLeft;
    public Camera? _SniperCameraRight;
    public Camera? _SniperCameraMain;
    public Transform? mtTrans;
    public Vector3 mvSetPos;
    public Vector3 mvLeftPos;
    public Vector3 mvRightPos;
    public float mfMinX;
    public float mfMaxX = 1f;
    public Vector2 mvMinView = new(0.1f, 0.1f);
    public Vector2 mvMaxView = new(0.9f, 0.9f);
    public bool IsCardBoard;

    protected override void Start()
    {
        mtTrans = transform;
        if (_Target != null && _Target.root.gameObject.activeInHierarchy)
        {
            var parent = transform.parent;
            _EnemiesArrowHandler = parent != null ? parent.GetComponent<EnemiesArrowHandler>() : null;
            if (_EnemiesArrowHandler != null)
            {
                _SniperCameraLeft = _EnemiesArrowHandler._SniperCameraLeft;
                _SniperCameraRight = _EnemiesArrowHandler._SniperCameraRight;
                _SniperCameraMain = _EnemiesArrowHandler._SniperCameraMain;
                IsCardBoard = _EnemiesArrowHandler._IsCardBoard;
            }
            _SoldierAnimation = _Target.GetComponent<SoldierAnimation>();
            if (_SoldierAnimation != null) _SoldierAnimation.mcRespectiveArrow = this;
            // An arrow outside a handler has no cameras to place it with.
            if (_Target.gameObject.activeInHierarchy && _EnemiesArrowHandler != null) return;
        }
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_EnemiesArrowHandler == null || !_EnemiesArrowHandler.mbActiveArrow) return;
        if (_Target == null)
        {
            // The enemy was removed from the scene without dying.
            gameObject.SetActive(false);
            return;
        }
        var enemy = _Target.position;
        if (IsCardBoard)
        {
            if (_SniperCameraLeft == null || _SniperCameraRight == null) return;
            mvLeftPos = _SniperCameraLeft.WorldToViewportPoint(enemy);
            mvRightPos = _SniperCameraRight.WorldToViewportPoint(enemy);
            mvSetPos = (mvLeftPos + mvRightPos) * 0.5f;
        }
        else
        {
            if (_SniperCameraMain == null) return;
            mvLeftPos = mvRightPos = mvSetPos = _SniperCameraMain.WorldToViewportPoint(enemy);
        }
        mvSetPos = HoldOnScreen(mvSetPos, mvMinView, mvMaxView);
        if (mtTrans != null) mtTrans.position = mvSetPos;
    }

    /// <summary>
    /// The arrow's point for the enemy's viewport point <paramref name="p"/> (z: depth, negative behind).
    /// Behind the camera the projection comes out mirrored, so the arrow goes to the opposite side.
    /// </summary>
    public static Vector3 HoldOnScreen(Vector3 p, Vector2 min, Vector2 max)
    {
        p.Y += HeightAboveEnemy;
        if (p.Z < 0f)
        {
            if (p.X < 0.5f) p.X = max.X;
            else if (p.X > 0.5f) p.X = min.X;
            p.Y = BehindHeight;
        }
        else
        {
            p.X = Mathf.Clamp(p.X, min.X, max.X);
            p.Y = Mathf.Clamp(p.Y, min.Y, max.Y);
        }
        return p;
    }

    /// <summary>The enemy died: the arrow hides for good.</summary>
    public void OnEnemyDead() => gameObject.SetActive(false);
}

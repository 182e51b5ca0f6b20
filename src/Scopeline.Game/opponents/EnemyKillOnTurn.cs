using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A soldier armed by a comrade's death: he raises his own alarm as soon as he turns to face a configured
/// yaw window (towards the body). It fires once.
/// </summary>
public class EnemyKillOnTurn : MonoBehaviour
{
    public Transform? mTrans;
    public bool IsCheckRightLeft;
    public bool IsActiveCheckRightLeft;
    public float _AngleToCheckMin;
    public float _AngleToCheckMax;
    public NavEnemyMovement? _NavEnemyMovement;
    public bool IsDead;
    public float mfAngleY;
    public bool mbCallOnce;

    protected override void Awake()
    {
        mTrans = transform;
        mfAngleY = mTrans.eulerAngles.Y;
    }

    protected override void Start() => _NavEnemyMovement = GetComponent<NavEnemyMovement>();

    protected override void Update()
    {
        if (!IsDead || mbCallOnce || mTrans == null) return;
        mfAngleY = mTrans.eulerAngles.Y;
        if (!Sees(mfAngleY)) return;
        if (_NavEnemyMovement != null) _NavEnemyMovement.SetSoliderAlertNeighbourAlert();
        mbCallOnce = true;
    }

    /// <summary>Whether a yaw read back in 0..360 degrees falls where this soldier notices the body.</summary>
    public bool Sees(float yaw)
    {
        if (!IsCheckRightLeft) return _AngleToCheckMin < yaw && yaw < _AngleToCheckMax;
        if (yaw > 180f) yaw -= 360f;
        if (!IsActiveCheckRightLeft) return yaw < _AngleToCheckMin || yaw > _AngleToCheckMax;
        bool inside = _AngleToCheckMin < yaw && yaw < _AngleToCheckMax;
        if (inside) Debug.Log("Please");
        return inside;
    }

    /// <summary>Arms (true) the turn check.</summary>
    public void DeadSate(bool pState) => IsDead = pState;
}

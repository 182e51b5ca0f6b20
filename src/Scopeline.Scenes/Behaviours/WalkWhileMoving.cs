using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Behaviours;

/// <summary>
/// A figure moved by something else (a slide onto the stage) runs while it moves and stands at ease when it
/// stops, facing <see cref="_Facing"/> degrees once it has arrived; standing, it takes <see cref="_TalkPose"/>
/// while its speech bubble <see cref="_Bubble"/> is shown.
/// </summary>
public sealed class WalkWhileMoving : MonoBehaviour
{
    public float _Facing;
    public GameObject? _Bubble;
    public EnemiesState _TalkPose = EnemiesState.Idle;
    [NonSerialized] Animator? animator;
    [NonSerialized] Vector3 last;
    [NonSerialized] bool walking;
    [NonSerialized] bool started;
    [NonSerialized] EnemiesState shown = (EnemiesState)(-1);

    protected override void Start()
    {
        animator = GetComponentInChildren<Animator>(true);
        last = transform.position;
        _Facing = transform.eulerAngles.Y;
        Set(EnemiesState.Idle);
    }

    protected override void Update()
    {
        var now = transform.position;
        bool moving = Vector3.DistanceSquared(now, last) > 1e-8f;
        if (moving && !walking)
        {
            // Face the way he runs.
            var d = now - last;
            transform.eulerAngles = new Vector3(0f, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, 0f);
            Set(EnemiesState.Run);
        }
        else if (!moving && walking && started) transform.eulerAngles = new Vector3(0f, _Facing, 0f);
        if (!moving && started) Set(_Bubble != null && _Bubble.activeInHierarchy ? _TalkPose : EnemiesState.Idle);
        walking = moving;
        started = true;
        last = now;
    }

    void Set(EnemiesState state)
    {
        if (state == shown) return;
        shown = state;
        if (animator != null) animator.SetInteger(SoldierAnimation.StateParameter, (int)state);
    }
}

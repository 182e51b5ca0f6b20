using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Behaviours;

/// <summary>
/// A figure moved by something else (a slide onto the stage) runs while it moves and stands at ease when it
/// stops, facing <see cref="_Facing"/> degrees once it has arrived.
/// </summary>
public sealed class WalkWhileMoving : MonoBehaviour
{
    public float _Facing;
    [NonSerialized] Animator? animator;
    [NonSerialized] Vector3 last;
    [NonSerialized] bool walking;
    [NonSerialized] bool started;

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
        else if (!moving && walking && started)
        {
            transform.eulerAngles = new Vector3(0f, _Facing, 0f);
            Set(EnemiesState.Idle);
        }
        walking = moving;
        started = true;
        last = now;
    }

    void Set(EnemiesState state)
    {
        if (animator != null) animator.SetInteger(SoldierAnimation.StateParameter, (int)state);
    }
}

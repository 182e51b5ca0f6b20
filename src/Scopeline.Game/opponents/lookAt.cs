using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Keeps a soldier's part (head, weapon) aimed at a target until the soldier dies.</summary>
public class lookAt : MonoBehaviour
{
    public Transform? _Target;
    public Transform? mtTrans;
    public bool IsDead;

    protected override void Start() => mtTrans = transform;

    // After the animator has posed the bones, or the clip would turn the part straight back.
    protected override void LateUpdate()
    {
        if (IsDead || _Target == null || mtTrans == null) return;
        mtTrans.LookAt(_Target);
    }

    public void SetDead(bool pState) => IsDead = pState;
}

using System.Numerics;
using Scopeline.Engine;

// Kept out of Scopeline.Game itself: the engine's Euler-angle helpers are also called Rotation, and code that
// imports both namespaces (scene builders, tests) would no longer know which one it means. Scene code adds
// spinners through an alias: using Spinner = Scopeline.Game.LoopingEffects.Rotation;
namespace Scopeline.Game.LoopingEffects;

/// <summary>A steady spin (wheels, fans, props) while <see cref="IsActive"/> is set.</summary>
public class Rotation : MonoBehaviour
{
    /// <summary>The step used when the spin does not follow the frame time: the same angle every frame.</summary>
    public const float FixedStep = 0.02f;

    public Vector3 _AngleRotate;
    public float _SpeedToRotate;
    public bool _RelatedToLocal;
    public bool _UpdateOnTime;
    public bool IsActive = true;

    protected override void Update()
    {
        if (!IsActive) return;
        var step = _AngleRotate * (_SpeedToRotate * (_UpdateOnTime ? Time.deltaTime : FixedStep));
        transform.Rotate(step, _RelatedToLocal ? Space.Self : Space.World);
    }

    public void SetActive(bool pState) => IsActive = pState;
}

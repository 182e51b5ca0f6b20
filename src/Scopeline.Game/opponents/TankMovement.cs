using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Slides its object (a tank) along the world x axis at a steady speed, for ever.</summary>
public class TankMovement : MonoBehaviour
{
    /// <summary>World units per second.</summary>
    public const float Speed = 5f;

    public Transform? mTrTank;

    protected override void Start() => mTrTank = transform;

    protected override void Update()
    {
        if (mTrTank == null) return;
        mTrTank.Translate(Speed * Time.deltaTime, 0f, 0f, Space.World);
    }
}

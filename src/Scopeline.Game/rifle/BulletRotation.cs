using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Spins the bullet model about its own axis.</summary>
public class BulletRotation : MonoBehaviour
{
    public const float DegreesPerSecond = 10000f;

    protected override void Update() => transform.Rotate(0f, 0f, DegreesPerSecond * Time.deltaTime, Space.Self);
}

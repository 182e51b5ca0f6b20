using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The impact effect on a hit zone; it removes itself after 3 s.</summary>
public class BulletPartical : MonoBehaviour
{
    public const float Lifetime = 3f;

    protected override void Start() => Destroy(gameObject, Lifetime);
}

using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A fireball that rises and is gone after a few seconds.</summary>
public class FireBall : MonoBehaviour
{
    public const float LifeTime = 4f;
    public const float RiseSpeed = 3f;

    protected override void Start() => Destroy(gameObject, LifeTime);

    protected override void Update() => transform.Translate(new Vector3(0f, RiseSpeed * Time.deltaTime, 0f), Space.World);
}

using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Spins its object about its own axes by a fixed angle per frame while its parent is shown.</summary>
public class UIRotation : MonoBehaviour
{
    public Vector3 Direction;
    public float Speed;
    public Transform? mTransform;

    protected override void Start() => mTransform = transform;

    protected override void Update()
    {
        if (mTransform == null) return;
        var parent = mTransform.parent;
        if (parent != null && !parent.gameObject.activeSelf) return;
        mTransform.Rotate(Direction * Speed, Space.Self);
    }
}

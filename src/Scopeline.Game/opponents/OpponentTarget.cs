using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The soldiers of one side of a firefight: the active children of <see cref="_OpponentBase"/>, listed when
/// the side is created. Soldiers of the other side pick the ones they face and shoot at from here.
/// </summary>
public class OpponentTarget : MonoBehaviour
{
    public Transform? _OpponentBase;
    public List<Transform> _Opponents = new();
    public int miActivePlayer;

    protected override void Awake()
    {
        // A side without a base keeps the soldiers it was given directly.
        if (_OpponentBase == null)
        {
            miActivePlayer = _Opponents.Count;
            return;
        }
        _Opponents.Clear();
        for (int i = 0; i < _OpponentBase.childCount; i++)
        {
            var child = _OpponentBase.GetChild(i);
            if (child.gameObject.activeSelf) _Opponents.Add(child);
        }
        miActivePlayer = _Opponents.Count;
    }

    public Transform OppnentTargets(int pIndex) => _Opponents[pIndex];
}

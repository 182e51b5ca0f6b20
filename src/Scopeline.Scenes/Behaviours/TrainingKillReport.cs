using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Behaviours;

/// <summary>
/// The training scene's side of its missions: each soldier of the segment on show who falls is reported to the
/// training as one kill, once.
/// </summary>
public sealed class TrainingKillReport : MonoBehaviour
{
    public ComandoTraining? _Training;
    public SoldierAnimation[] _Soldiers = [];
    [NonSerialized] bool[] reported = [];

    protected override void Start() => reported = new bool[_Soldiers.Length];

    protected override void Update()
    {
        if (_Training == null) return;
        for (int i = 0; i < _Soldiers.Length && i < reported.Length; i++)
        {
            var s = _Soldiers[i];
            if (reported[i] || s == null || !s.mbIsDead || !s.gameObject.activeInHierarchy) continue;
            reported[i] = true;
            _Training.SetKill(1);
        }
    }
}

using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Leads two squads forward through their positions. Each squad's captain (entry 0) runs to the next position
/// first and calls; the others follow to their own spots there, and after that position's delay the captain
/// moves on. When a squad takes its last position its fire effect starts there.
/// </summary>
public class NavigationHandler : MonoBehaviour
{
    public List<Navigation> mTeam1 = new();
    public List<Navigation> mTeam2 = new();
    /// <summary>Squad positions in order: child 0 is the captain's spot, child i squad member i's.</summary>
    public List<Transform> mTeam1Destination = new();
    public List<Transform> mTeam2Destination = new();
    public List<GameObject> _FireParticles = new();
    public List<float> mTeam1Delay = new();
    public List<float> mTeam2Delay = new();
    public GameHandler? _Handler;
    public int miPartical;

    protected override void Start()
    {
        // Both squads start at their first position and their captains head for the second.
        for (int squad = 1; squad <= 2; squad++)
        {
            var team = Team(squad);
            var positions = Positions(squad);
            if (team == null || positions == null || positions.Count == 0 || positions[0] == null) continue;
            var start = positions[0];
            for (int i = 0; i < team.Count && i < start.childCount; i++)
            {
                if (team[i] == null) continue;
                team[i]._TeamId = squad;
                team[i].SetPosition(start.GetChild(i).position);
            }
            SetDestinationToCaptan(squad, 1);
        }
    }

    /// <summary>Sends squad <paramref name="pWhichTeam"/>'s captain to its position <paramref name="pDestinationId"/>; past the last, nothing.</summary>
    public void SetDestinationToCaptan(int pWhichTeam, int pDestinationId)
    {
        var team = Team(pWhichTeam);
        var positions = Positions(pWhichTeam);
        if (team == null || positions == null || team.Count == 0 || team[0] == null) return;
        if (pDestinationId < 0 || pDestinationId >= positions.Count || positions[pDestinationId] == null) return;
        var position = positions[pDestinationId];
        if (position.childCount == 0) return;
        var captain = team[0];
        captain._TeamId = pWhichTeam;
        captain._DestinationId = pDestinationId;
        captain.SetTarget(position.GetChild(0).position);
    }

    /// <summary>The captain called at position <paramref name="pDestinationId"/>: the squad follows him there.</summary>
    public void SetToDestination(int pWhichTeam, int pDestinationId)
    {
        var team = Team(pWhichTeam);
        var positions = Positions(pWhichTeam);
        if (team == null || positions == null || pDestinationId < 0 || pDestinationId >= positions.Count) return;
        var position = positions[pDestinationId];
        if (position == null) return;
        for (int i = 1; i < team.Count && i < position.childCount; i++)
        {
            if (team[i] == null) continue;
            team[i]._TeamId = pWhichTeam;
            team[i]._DestinationId = pDestinationId;
            team[i].SetTarget(position.GetChild(i).position);
        }
        int fire = pWhichTeam - 1;
        if (pDestinationId == positions.Count - 1 && fire < _FireParticles.Count && _FireParticles[fire] != null)
            _FireParticles[fire].SetActive(true);
    }

    /// <summary>How long squad <paramref name="pWhichTeam"/>'s captain waits before position <paramref name="pDestinationId"/>; 0 when none is set.</summary>
    public float GetDelay(int pWhichTeam, int pDestinationId)
    {
        var delays = pWhichTeam == 1 ? mTeam1Delay : pWhichTeam == 2 ? mTeam2Delay : null;
        if (delays == null || pDestinationId < 0 || pDestinationId >= delays.Count) return 0f;
        return delays[pDestinationId];
    }

    List<Navigation>? Team(int squad) => squad == 1 ? mTeam1 : squad == 2 ? mTeam2 : null;
    List<Transform>? Positions(int squad) => squad == 1 ? mTeam1Destination : squad == 2 ? mTeam2Destination : null;
}

using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The stationary shooters of the fixed-layout environment's fourth level, which turn on the player.</summary>
public class TankerLevel : MonoBehaviour
{
    public Transform? _Player;
    public TargetShoot[] _EnemyShoot = [];

    /// <summary>The first shot of the scene: every shooter becomes a sniper aimed at the player.</summary>
    public void SetTargetToPlayer()
    {
        if (_Player == null) return;
        for (int i = 0; i < _EnemyShoot.Length; i++)
            if (_EnemyShoot[i] != null) _EnemyShoot[i].SetPlayerAlsoAsTarget(_Player);
    }
}

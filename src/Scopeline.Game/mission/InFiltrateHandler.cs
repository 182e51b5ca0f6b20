using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The pool of moving guards of a stealth level.</summary>
public class InFiltrateHandler : MonoBehaviour
{
    public NavTargetSniperShoot[] NavTargetSniperShoot = [];
    /// <summary>The player post the guards face.</summary>
    public Transform? _Sniper;
    /// <summary>How many guards have been given routes.</summary>
    public int miIndex;

    /// <summary>The next guard without a route walks <paramref name="pTrans"/>.</summary>
    public void SetTargetToEnemy(Transform[] pTrans)
    {
        if (miIndex >= NavTargetSniperShoot.Length) return;
        var guard = NavTargetSniperShoot[miIndex++];
        if (guard == null) return;
        var route = new List<Transform>(pTrans.Length);
        for (int i = 0; i < pTrans.Length; i++) route.Add(pTrans[i]);
        guard.SetLevelParent(route);
    }

    /// <summary>The player fired: every guard given a route so far becomes alert.</summary>
    public void SetAlertEnemies()
    {
        for (int i = 0; i < miIndex && i < NavTargetSniperShoot.Length; i++)
            if (NavTargetSniperShoot[i] != null) NavTargetSniperShoot[i].SetTargetSniper();
    }
}

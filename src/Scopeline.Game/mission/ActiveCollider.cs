/*
 * Switches one list of colliders by their enabled flag and one list of objects by activation; the
 * two calls are independent, so each list must be restored separately.
 */
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Colliders and objects switched off together while a highlight animates.</summary>
public class ActiveCollider : MonoBehaviour
{
    public Collider[] _Objects = [];
    public GameObject[] _ActiveObjects = [];

    public void SetActiveColliders(bool pState)
    {
        // Null entries are skipped, so the colliders after a gap still switch.
        for (int i = 0; i < _Objects.Length; i++)
            if (_Objects[i] != null) _Objects[i].enabled = pState;
    }

    public void SetActiveObjects(bool pState)
    {
        for (int i = 0; i < _ActiveObjects.Length; i++)
            if (_ActiveObjects[i] != null) _ActiveObjects[i].SetActive(pState);
    }
}

using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Switches a set of scene objects on or off when the level starts.</summary>
public class MidMapHandler : MonoBehaviour
{
    public GameObject[] _MidMapObjects = [];
    public bool _IsOn;

    protected override void Start()
    {
        for (int i = 0; i < _MidMapObjects.Length; i++)
            if (_MidMapObjects[i] != null) _MidMapObjects[i].SetActive(_IsOn);
    }
}

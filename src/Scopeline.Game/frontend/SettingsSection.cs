using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The rows of one settings section in keyboard order.</summary>
public class SettingsSection : MonoBehaviour
{
    public SettingsRow?[] _Rows = [];
}

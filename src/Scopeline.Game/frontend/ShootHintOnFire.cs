using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Ends the "press fire" hint when the player fires. The hint is cleared when a screen item is selected, but the
/// HUD's fire button is a touch control rather than a screen item, so the level watches the shot count instead.
/// </summary>
public sealed class ShootHintOnFire : MonoBehaviour
{
    [NonSerialized] int seenShots = -1;
    [NonSerialized] ShootHandler? shooter;

    protected override void Start()
    {
        var hub = GameHandler.Find();
        shooter = hub != null ? hub._ShootHandler : null;
    }

    protected override void Update()
    {
        var tutorial = TutorialNewGame.instance;
        if (shooter == null || tutorial == null) return;
        if (seenShots >= 0 && shooter.miShootCount > seenShots) tutorial.OffShoot();
        seenShots = shooter.miShootCount;
    }
}

using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Game.Tests;

/// <summary>The HUD parts enemy fire reaches: the player's life bar (three levels under the HUD) and the screen blood.</summary>
public sealed class MissionHud
{
    public LifeBar Life = null!;
    public Image LifeFill = null!;
    public GameObject LifeBase = null!;
    public BloodEffectOnScreen Blood = null!;
    public SpriteRenderer BloodSprite = null!;

    /// <summary>Builds the parts and registers them with the hub; call from a mission scene's configure step.</summary>
    public static MissionHud Add(MissionScene m, float bloodFadePerSecond = 0.5f)
    {
        var hud = new MissionHud();
        var root = new GameObject("LifeHud");
        var panel = MissionScene.Child(root, "Panel");
        var holder = MissionScene.Child(panel, "Holder");
        hud.LifeBase = MissionScene.Child(holder, "LifeBase");
        var bar = MissionScene.Child(holder, "LifeBar");
        hud.LifeFill = bar.AddComponent<Image>();
        hud.Life = bar.AddComponent<LifeBar>();
        hud.Life._Handler = m.Hub;
        hud.Life._Base = hud.LifeBase;
        hud.Life._Bar = hud.LifeFill;
        m.Hub._LifeBar = hud.Life;

        var blood = new GameObject("ScreenBlood");
        hud.BloodSprite = blood.AddComponent<SpriteRenderer>();
        hud.BloodSprite.color = new Color(1f, 0f, 0f, 0f);
        hud.Blood = blood.AddComponent<BloodEffectOnScreen>();
        hud.Blood._SpeedToReduce = bloodFadePerSecond;
        m.Hub._BloodEffectOnScreen = hud.Blood;
        return hud;
    }
}

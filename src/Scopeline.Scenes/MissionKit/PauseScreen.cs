/*
 * Assembles the pause canvas in code and returns its GUIPause component with its links filled in.
 * Build makes the canvas first, since the fill, the card and the buttons hang under it or report
 * to it. The parts that GUIPause needs to reach are then stored in its fields, and the shop pages
 * come last, on the same canvas. Nothing is kept between calls, so each call makes another screen.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Pages;
using static Scopeline.Scenes.MissionKit.ScreenWidgets;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// The pause screen: a card with the mission number, its objective and potential reward, and "Menu", "Retry" and
/// "Resume", under the shop pages' top bar (energy, balance, settings).
/// </summary>
static class PauseScreen
{
    public static GUIPause Build(Camera guiCam)
    {
        var pause = Screen<GUIPause>(guiCam, "GUIPauseCanvas", 30);
        var p = pause.transform;
        Fill(p, "Backdrop", new Color(0.01f, 0.02f, 0.03f, 0.7f));

        var (card, opening) = CardPanel(p, "PausePanel", new Vector2(0, -30), new Vector2(680, 500));
        var c = card.transform;
        Label(c, "Title", "PAUSED", 50, new Vector2(0.5f, 1f), new Vector2(0, -72), new Vector2(600, 64), Ink);
        // Right-aligned in a box from -120 to 20, while the number is left-aligned from 28: the
        // gap stays at 8 however many digits the number has.
        var missionLine = Label(c, "MissionLabel", "MISSION", 22, new Vector2(0.5f, 1f), new Vector2(-50, -122), new Vector2(140, 32), Amber);
        missionLine.alignment = TextAnchor.MiddleRight;
        var number = Label(c, "MissionNo", "1", 22, new Vector2(0.5f, 1f), new Vector2(68, -122), new Vector2(80, 32), Amber);
        number.alignment = TextAnchor.MiddleLeft;
        Divider(c, "Divider1", -152, 560);
        Label(c, "ObjectiveTitle", "OBJECTIVE", 18, new Vector2(0.5f, 1f), new Vector2(0, -178), new Vector2(560, 26), Muted);
        var objective = Label(c, "Objective", "", 24, new Vector2(0.5f, 1f), new Vector2(0, -236), new Vector2(580, 84), Ink);
        var divider2 = Divider(c, "Divider2", -288, 560);
        var rewardTitle = Label(c, "MissionRewardsTitle", "MISSION REWARD", 18, new Vector2(0.5f, 1f), new Vector2(0, -314), new Vector2(560, 26), Muted);
        // The coin just before the amount, the pair about the card's middle.
        var reward = Label(c, "TextMissionRewards", "100 COINS", 30, new Vector2(0.5f, 1f), new Vector2(54, -350), new Vector2(220, 46), PageArt.Gold);
        reward.alignment = TextAnchor.MiddleLeft;
        // As a child of the reward text, the coin is shown, hidden and moved with it.
        var coin = UIFactory.CreateImage("CoinIcon", reward.transform, Color.white, PageArt.Coin());
        ((RectTransform)coin.transform).At(new Vector2(0f, 0.5f), new Vector2(-22, 0), new Vector2(34, 34));
        coin.raycastTarget = false;

        // A click reports the object's name, not its caption, so renaming "Menu" changes what
        // GUIPause is told. The three buttons span -300 to 300 with gaps of 20.
        var menu = MenuButton(pause, c, "Menu", "MENU", Neutral, new Vector2(0.5f, 0f), new Vector2(-210, 62), new Vector2(180, 72));
        var retry = MenuButton(pause, c, "Retry", "RETRY", Neutral, new Vector2(0.5f, 0f), new Vector2(-10, 62), new Vector2(180, 72));
        var resume = MenuButton(pause, c, "Resume", "RESUME", HudScreen.FireColor, new Vector2(0.5f, 0f), new Vector2(200, 62), new Vector2(200, 72), 30);

        pause.Objective = objective;
        pause._MissionNo = number;
        pause._TextMissionRewards = reward;
        pause._MissionRewardsTitle = rewardTitle.gameObject;
        pause._Divider2 = divider2;
        pause._MenuBtn = menu.gameObject;
        pause._RetryBtn = retry.gameObject;
        pause._ResumeBtn = resume.gameObject;
        pause._GUIScaleTransition = [opening];
        // The canvas is found because Screen adds GUIPause to the canvas's own object.
        pause._Pages = ShopPages.Build(new PagesContext { Screen = eShopScreen.Pause, Owner = pause }, pause.GetComponent<Canvas>()!);
        return pause;
    }
}

/*
 * Assembles the result canvas in code and returns its GUIGameOver component with its links filled
 * in. Build lays out one card that serves both outcomes: the success and failure texts are all
 * created here, and GUIGameOver gets links to them. Row makes each line of the reward table and
 * returns only the value text, which Build stores for later filling. The shop pages are built
 * last, on the same canvas and with the finished component as their owner.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Pages;
using static Scopeline.Scenes.MissionKit.ScreenWidgets;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// The result screen: the headline (accomplished or failed, with the reason), the kills and the coin reward row by
/// row, the objective of the mission that comes next, and "Menu", "Retry" and "Next", under the shop pages' top bar.
/// </summary>
static class ResultScreen
{
    public static GUIGameOver Build(Camera guiCam)
    {
        // The order, 40, is higher than the pause screen's 30 and the start screen's 20; Screen
        // gives it to both the canvas and the component.
        var result = Screen<GUIGameOver>(guiCam, "GUIGameOverCanvas", 40);
        var r = result.transform;
        Fill(r, "Backdrop", new Color(0.01f, 0.02f, 0.03f, 0.72f));

        var (card, opening) = CardPanel(r, "ResultPanel", new Vector2(0, -40), new Vector2(760, 560));
        var c = card.transform;
        var missionLine = Label(c, "MissionLabel", "MISSION", 22, new Vector2(0.5f, 1f), new Vector2(-50, -50), new Vector2(140, 30), Muted);
        missionLine.alignment = TextAnchor.MiddleRight;
        var number = Label(c, "MissionNo", "1", 22, new Vector2(0.5f, 1f), new Vector2(68, -50), new Vector2(80, 30), Muted);
        number.alignment = TextAnchor.MiddleLeft;
        // Both headlines occupy the same place, so they overlap unless one is inactive; that is
        // why their game objects, rather than their texts, are linked below.
        var success = Label(c, "TitleSuccess", "MISSION ACCOMPLISHED", 46, new Vector2(0.5f, 1f), new Vector2(0, -96), new Vector2(720, 60), Success);
        var failed = Label(c, "TitleFailed", "MISSION FAILED", 46, new Vector2(0.5f, 1f), new Vector2(0, -96), new Vector2(720, 60), Failure);
        var reason = Label(c, "FailReason", "", 24, new Vector2(0.5f, 1f), new Vector2(0, -138), new Vector2(700, 32), Failure);

        Divider(c, "Divider1", -166, 640);
        // Rows are 40 apart, measured down from the card's top edge; moving one means moving the
        // dividers and the coin too.
        var kills = Row(c, "EnemiesKilled", "ENEMIES KILLED", -198, Ink);
        var killReward = Row(c, "MissionReward", "KILL REWARD", -238, PageArt.Gold);
        var headShots = Row(c, "HeadShot", "HEAD SHOT BONUS", -278, PageArt.Gold);
        Divider(c, "Divider2", -304, 640);
        var total = Row(c, "TotalCoin", "TOTAL", -338, PageArt.Gold, 34);
        // The total is right-aligned and ends at 296, so the coin, which starts at 305, keeps its
        // distance whatever the number of digits. It shares the total's y of -338.
        var coin = UIFactory.CreateImage("CoinIcon", c, Color.white, PageArt.Coin());
        ((RectTransform)coin.transform).At(new Vector2(0.5f, 1f), new Vector2(322, -338), new Vector2(34, 34));
        coin.raycastTarget = false;
        Divider(c, "Divider3", -366, 640);

        var objectiveTitle = Label(c, "ObjectiveTitle", "NEXT MISSION", 18, new Vector2(0.5f, 1f), new Vector2(0, -390), new Vector2(640, 26), Muted);
        var objective = Label(c, "Objective", "", 22, new Vector2(0.5f, 1f), new Vector2(0, -430), new Vector2(680, 56), Ink);

        // "Next" on the right; a failure hides it and moves "Menu" and "Retry" right into a centred pair.
        var menu = MenuButton(result, c, "Menu", "MENU", Neutral, new Vector2(0.5f, 0f), new Vector2(-215, 56), new Vector2(180, 70));
        var retry = MenuButton(result, c, "Retry", "RETRY", Neutral, new Vector2(0.5f, 0f), new Vector2(-15, 56), new Vector2(180, 70));
        var next = MenuButton(result, c, "Next", "NEXT", HudScreen.FireColor, new Vector2(0.5f, 0f), new Vector2(185, 56), new Vector2(180, 70), 30);

        result._MissionNo = number;
        result._TitleSuccess = success.gameObject;
        result._TitleFailed = failed.gameObject;
        result._FailReasonText = reason;
        result._EnemiesKilledText = kills;
        result._MissionRewardText = killReward;
        result._HeadShotText = headShots;
        result._TotalCoinText = total;
        result.Objective = objective;
        result._ObjectiveTitle = objectiveTitle;
        result._MenuBtn = menu.gameObject;
        result._RetryBtn = retry.gameObject;
        result._NextBtn = next.gameObject;
        result._GUIScaleTransition = [opening];
        result._Pages = ShopPages.Build(new PagesContext { Screen = eShopScreen.Result, Owner = result }, result.GetComponent<Canvas>()!);
        return result;
    }

    /// <summary>A row of the reward table: its name on the left, its value (returned) on the right.</summary>
    static Text Row(Transform card, string name, string caption, float y, Color valueColor, int valueSize = 28)
    {
        // The caption box runs from -320, the dividers' left end, to 20, and the value box from 56
        // to 296, so the two never meet.
        var label = Label(card, name + "Label", caption, 22, new Vector2(0.5f, 1f), new Vector2(-150, y), new Vector2(340, 36), Muted);
        label.alignment = TextAnchor.MiddleLeft;
        // The object's name matches the field that holds it: "TotalCoin" gives "_TotalCoinText".
        // The box grows with the font, 44 high for size 28 and 50 for size 34.
        var value = Label(card, "_" + name + "Text", "0", valueSize, new Vector2(0.5f, 1f), new Vector2(176, y), new Vector2(240, valueSize + 16), valueColor);
        value.alignment = TextAnchor.MiddleRight;
        return value;
    }
}

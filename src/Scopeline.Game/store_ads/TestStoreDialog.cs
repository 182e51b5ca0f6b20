using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The test store's confirmation dialog: names the pack and its price, says plainly that no money moves, and
/// answers with "BUY" or "CANCEL" (the back key cancels). It works while the game is paused.
/// </summary>
public sealed class TestStoreDialog : MonoBehaviour
{
    /// <summary>The dialog on screen, if any.</summary>
    public static TestStoreDialog? current;

    public Text? _Question;
    public Button? _BuyButton;
    public Button? _CancelButton;

    [NonSerialized] Action? mOnBuy, mOnCancel;
    [NonSerialized] bool mbAnswered;

    /// <summary>Asks "Buy <paramref name="title"/>?"; exactly one of the two answers is given.</summary>
    public static TestStoreDialog Open(string title, string price, Action onBuy, Action onCancel)
    {
        var canvas = StandInUi.OverlayCanvas("TestStoreDialog");
        DontDestroyOnLoad(canvas.gameObject);
        var dialog = canvas.gameObject.AddComponent<TestStoreDialog>();
        dialog.mOnBuy = onBuy;
        dialog.mOnCancel = onCancel;
        dialog.Build(canvas.transform, title, price);
        current = dialog;
        return dialog;
    }

    void Build(Transform root, string title, string price)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var card = StandInUi.Box("Card", root, StandInUi.Card, centre, Vector2.Zero, new Vector2(620, 360));
        StandInUi.Box("Edge", card.transform, StandInUi.CardEdge, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(560, 4), StandInUi.Solid);
        var tag = StandInUi.Box("Tag", card.transform, StandInUi.Amber, new Vector2(0.5f, 1f), new Vector2(0, -46), new Vector2(190, 38), StandInUi.Pill);
        StandInUi.Label("Text", tag.transform, "TEST STORE", 19, new Color(0.1f, 0.08f, 0.04f, 1f), centre, Vector2.Zero, new Vector2(186, 34));
        _Question = StandInUi.Label("Question", card.transform, "Buy " + title + "?", 38, StandInUi.Ink, new Vector2(0.5f, 1f), new Vector2(0, -112), new Vector2(580, 54));
        StandInUi.Label("Price", card.transform, price.Length > 0 ? "Price shown in the game: " + price : "", 22, StandInUi.Amber, new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(580, 32));
        StandInUi.Label("Note", card.transform, "This is a test store: no money moves\nand nothing leaves this computer.", 20, StandInUi.Muted, new Vector2(0.5f, 1f), new Vector2(0, -214), new Vector2(580, 56));
        _CancelButton = StandInUi.Button("StoreCancel", card.transform, "CANCEL", StandInUi.ButtonDark, new Vector2(0.5f, 0f), new Vector2(-130, 56), new Vector2(220, 62), Cancel);
        _BuyButton = StandInUi.Button("StoreBuy", card.transform, "BUY", new Color(0.24f, 0.62f, 0.32f, 1f), new Vector2(0.5f, 0f), new Vector2(130, 56), new Vector2(220, 62), Buy);
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) Cancel();
    }

    /// <summary>Confirms the purchase.</summary>
    public void Buy() => Answer(mOnBuy);

    /// <summary>Backs out of the purchase.</summary>
    public void Cancel() => Answer(mOnCancel);

    void Answer(Action? answer)
    {
        if (mbAnswered) return;
        mbAnswered = true;
        if (current == this) current = null;
        StandInUi.Closed();
        Destroy(gameObject);
        answer?.Invoke();
    }
}

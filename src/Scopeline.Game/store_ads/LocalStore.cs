using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>What the test store's "Buy" button ends in (the "--store" switch).</summary>
public enum StoreStandInMode
{
    /// <summary>The purchase goes through.</summary>
    Ok,
    /// <summary>The purchase ends as if the player backed out.</summary>
    Cancel,
    /// <summary>The payment is declined.</summary>
    Fail,
}

/// <summary>
/// The desktop's store: a test store that sells the products it is given for nothing. A purchase asks in a
/// confirmation dialog the game draws itself; no money moves and nothing leaves the machine. Answers come on a
/// later frame, on the main thread.
/// </summary>
public sealed class LocalStore(StoreStandInMode mode) : IStoreService
{
    /// <summary>How the test store names and prices the products it knows (as a store's product console would).</summary>
    public static readonly Dictionary<string, (string title, string price)> Catalogue = new()
    {
        ["sniper_coins_10k"] = ("10,000 coins", "\u20B9 299"),
        ["sniper_coins_25k"] = ("25,000 coins", "\u20B9 799"),
    };

    public StoreStandInMode Mode { get; set; } = mode;

    public void Initialize(StoreConfiguration configuration, IStoreListener listener)
    {
        var controller = new Controller(this, listener);
        for (int i = 0; i < configuration.Products.Count; i++)
        {
            var (id, kind) = configuration.Products[i];
            controller.Add(new StoreProduct(id, "test." + id, kind));
        }
        EngineHost.Current.Post(() => listener.OnInitialized(controller, controller));
    }

    sealed class Controller(LocalStore store, IStoreListener listener) : IStoreController, IStoreExtensions
    {
        readonly List<StoreProduct> list = new();

        public IReadOnlyList<StoreProduct> products => list;

        public void Add(StoreProduct p) => list.Add(p);

        public StoreProduct? WithID(string id)
        {
            for (int i = 0; i < list.Count; i++)
                if (string.Equals(list[i].definitionId, id, StringComparison.Ordinal)) return list[i];
            return null;
        }

        public void InitiatePurchase(StoreProduct product)
        {
            var (title, price) = Catalogue.TryGetValue(product.definitionId, out var known) ? known : (product.definitionId, "");
            TestStoreDialog.Open(title, price, () => Answer(product, true), () => Answer(product, false));
        }

        void Answer(StoreProduct product, bool bought)
        {
            EngineHost.Current.Post(() =>
            {
                if (!bought) listener.OnPurchaseFailed(product, ePurchaseFailure.UserCancelled);
                else if (store.Mode == StoreStandInMode.Ok) listener.ProcessPurchase(new StorePurchase(product));
                else listener.OnPurchaseFailed(product, store.Mode == StoreStandInMode.Cancel ? ePurchaseFailure.UserCancelled : ePurchaseFailure.PaymentDeclined);
            });
        }
    }
}

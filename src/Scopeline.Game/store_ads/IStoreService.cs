namespace Scopeline.Game;

/// <summary>How a product is used up.</summary>
public enum eStoreProductKind
{
    /// <summary>Bought again and again; used up at once (coin packs).</summary>
    Consumable,
}

/// <summary>A product the store sells.</summary>
public sealed class StoreProduct(string definitionId, string storeSpecificId, eStoreProductKind kind, bool availableToPurchase = true)
{
    /// <summary>The game's identifier ("sniper_coins_10k").</summary>
    public string definitionId { get; } = definitionId;
    /// <summary>The store's own identifier of the same product.</summary>
    public string storeSpecificId { get; } = storeSpecificId;
    public eStoreProductKind kind { get; } = kind;
    public bool availableToPurchase { get; set; } = availableToPurchase;
}

/// <summary>The products a game registers with the store.</summary>
public sealed class StoreConfiguration
{
    readonly List<(string id, eStoreProductKind kind)> products = new();

    public IReadOnlyList<(string id, eStoreProductKind kind)> Products => products;

    public StoreConfiguration AddProduct(string id, eStoreProductKind kind)
    {
        products.Add((id, kind));
        return this;
    }
}

/// <summary>A confirmed purchase.</summary>
public sealed record StorePurchase(StoreProduct purchasedProduct);

/// <summary>What the game answers about a confirmed purchase.</summary>
public enum ePurchaseProcessing
{
    /// <summary>Credited; the store may consume it.</summary>
    Complete,
    /// <summary>Not yet credited; the store asks again later.</summary>
    Pending,
}

/// <summary>Why a purchase ended without coins.</summary>
public enum ePurchaseFailure
{
    UserCancelled,
    PaymentDeclined,
    ProductUnavailable,
    Unknown,
}

/// <summary>The store once it is ready: its products and purchases.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> products { get; }
    /// <summary>The product with the game's identifier, or null.</summary>
    StoreProduct? WithID(string id);
    /// <summary>Starts a purchase; it ends in the listener's ProcessPurchase or OnPurchaseFailed.</summary>
    void InitiatePurchase(StoreProduct product);
}

/// <summary>Store-specific extras (restoring purchases and the like); the coin packs need none.</summary>
public interface IStoreExtensions { }

/// <summary>Hears the store; every call comes on the game's main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
    void OnInitializeFailed(string reason);
    ePurchaseProcessing ProcessPurchase(StorePurchase e);
    void OnPurchaseFailed(StoreProduct product, ePurchaseFailure reason);
}

/// <summary>The store purchase service.</summary>
public interface IStoreService
{
    /// <summary>Registers the products; ends later in <see cref="IStoreListener.OnInitialized"/> or <see cref="IStoreListener.OnInitializeFailed"/>.</summary>
    void Initialize(StoreConfiguration configuration, IStoreListener listener);
}

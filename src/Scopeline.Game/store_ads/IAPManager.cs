using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The coin packs for real money: registers the two consumable products with the store, starts a purchase
/// for the screen that asked and has that screen credit the coins when the store confirms. One copy lives for
/// the whole run; a second one removes itself.
/// </summary>
public class IAPManager : MonoBehaviour, IStoreListener
{
    public static IStoreController? m_StoreController;
    public static IStoreExtensions? m_StoreExtensionProvider;
    public string COINS_10K = "sniper_coins_10k";
    public string COINS_25K = "sniper_coins_25k";
    /// <summary>The screen that credits the next confirmed purchase: 1 the pause screen, 2 the result screen, any other the level map.</summary>
    public int Value;
    public static IAPManager? _instance;

    protected override void Awake()
    {
        if (_instance != null && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        // The first copy of a run starts without a store session (tests run many hosts in one process).
        m_StoreController = null;
        m_StoreExtensionProvider = null;
        _instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (_instance != this) return;
        if (m_StoreController == null) InitializePurchasing();
    }

    /// <summary>Registers the two packs with the store, unless that was done already.</summary>
    public void InitializePurchasing()
    {
        if (IsInitialized()) return;
        var store = EngineHost.Current.GetService<IStoreService>() ?? new LocalStore(StoreStandInMode.Ok);
        var configuration = new StoreConfiguration()
            .AddProduct(COINS_10K, eStoreProductKind.Consumable)
            .AddProduct(COINS_25K, eStoreProductKind.Consumable);
        store.Initialize(configuration, this);
    }

    bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    public void Buy10KFruits() => BuyProductID(COINS_10K);

    public void Buy25KFruits() => BuyProductID(COINS_25K);

    /// <summary>Starts the purchase of <paramref name="productId"/> when the store is ready and sells it.</summary>
    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            Debug.Log("BuyProductID FAIL. Not initialized.");
            ShopPagesHandler.ShowMessageOn((eShopScreen)Value, ShopPagesHandler.StoreUnavailableMessage);
            return;
        }
        var product = m_StoreController!.WithID(productId);
        if (product == null || !product.availableToPurchase)
        {
            Debug.Log("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            ShopPagesHandler.ShowMessageOn((eShopScreen)Value, ShopPagesHandler.StoreUnavailableMessage);
            return;
        }
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.definitionId));
        m_StoreController.InitiatePurchase(product);
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Debug.Log("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
    }

    public void OnInitializeFailed(string reason) => Debug.Log("OnInitializeFailed InitializationFailureReason:" + reason);

    public ePurchaseProcessing ProcessPurchase(StorePurchase e)
    {
        string id = e.purchasedProduct.definitionId;
        var screen = (eShopScreen)Value;
        if (string.Equals(id, COINS_10K, StringComparison.Ordinal))
        {
            Debug.Log("AddClick");
            ShopPagesHandler.Coin10kOn(screen);
        }
        else if (string.Equals(id, COINS_25K, StringComparison.Ordinal))
        {
            ShopPagesHandler.Coin25kOn(screen);
            Debug.Log("ProcessPurchase: PASS. Product: '" + id + "'");
        }
        else Debug.Log("ProcessPurchase: FAIL. Unrecognized product: '" + id + "'");
        return ePurchaseProcessing.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, ePurchaseFailure reason)
    {
        Debug.Log("OnPurchaseFailed: FAIL. Product: '" + product.storeSpecificId + "', PurchaseFailureReason: " + reason);
        ShopPagesHandler.ShowMessageOn((eShopScreen)Value,
            reason == ePurchaseFailure.UserCancelled ? ShopPagesHandler.PurchaseCancelledMessage : ShopPagesHandler.PurchaseFailedMessage);
    }
}

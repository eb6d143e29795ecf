/*
 * Keeps the products by sku and the state of the store connection, and answers price lookups from
 * them. TryConnect starts only from Disconnected and with a network; Connect then moves to
 * Connecting, where a device build stays until the subclass goes on. In an authoring tool it fills
 * the catalogue itself and ends at Connected. Subclasses announce results through the Raise
 * methods and the protected hooks, because C# lets only the declaring class invoke its events.
 */
using System.Globalization;
using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;
using Kiroa.Localization;

namespace Kiroa.Platform.IAP;

/// <summary>The base of a store integration: the catalogue, the connection and the events. A subclass talks to the store.</summary>
public abstract class AbstractIAPManager<T> : AbstractSingleton<T>
    where T : AbstractIAPManager<T>, new()
{
    /// <summary>Whether it succeeded, the sku, and a flag whose meaning is the integration's.</summary>
    public event Action<bool, string, bool>? OnPurchaseFinished;
    public event Action? OnInitSucceeded;
    public event Action<string>? OnInitFailed;
    public event Action? OnPurchaseCanceledEvent;
    public event Action? OnConsumeSuccessfulEvent;
    public event Action<string>? OnConsumeFailedEvent;

    public bool showErrorDialog;

    protected readonly Dictionary<string, IAPData> catalogue = [];
    protected readonly List<string> unavailableSkus = [];
    protected ConnectionState connectionState;
    protected string lastClickedSKU = "";
    protected string lastTransactionId = "";

    public bool ShowConnectingDialogs { get; set; }
    /// <summary>
    /// The network is checked at each read, so a connected store counts as not connected while the
    /// device is offline, without a change of the state.
    /// </summary>
    public bool IsConnected => connectionState == ConnectionState.Connected && IsReachable;

    private static bool IsReachable => Application.Reachability != NetworkReachability.NotReachable;

    /// <summary>
    /// RegionInfo needs a culture with a country, so a bare language is widened first: "de" becomes
    /// "de-DE" and gives EUR. The invariant culture has an empty name, fails the pattern and falls
    /// through to the current region.
    /// </summary>
    private static string SampleCurrencyCode =>
        Application.Device.Platform == PlatformKind.MacOS ? "EUR"
        : CultureInfo.CreateSpecificCulture(CultureInfo.CurrentUICulture.Name).Name is [_, ..] culture
            ? new RegionInfo(culture).ISOCurrencySymbol
        : RegionInfo.CurrentRegion.ISOCurrencySymbol;

    public void TryConnect()
    {
        // An attempt under way or already finished blocks a second one. Being offline leaves the
        // state as it is, so a later call can try again.
        if (connectionState == ConnectionState.Disconnected && IsReachable)
            Connect();
    }

    /// <summary>On a device the integration carries on from here. An authoring tool gets sample prices at once.</summary>
    public virtual void Connect()
    {
        connectionState = ConnectionState.Connecting;
        Log.Info("IAP: Connect");
        // Asked for on a device too, so a subclass must be able to answer before it is connected.
        var skus = GetArrayOfItemSkus();
        if (!Application.IsEditor)
            return;

        ShowProgress(Localizer.Get("IAP.Connecting"), "");
        connectionState = ConnectionState.Connected;
        foreach (var (index, sku) in skus.Index())
        {
            // The index starts at 0, so three skus cost 0.99, 1.99 and 2.99. The shown price
            // follows the current culture, while the bare number has a point in any culture.
            var price = index + 0.99m;
            catalogue[sku] = new(
                sku,
                sku,
                $"{price:C}",
                price.ToString(CultureInfo.InvariantCulture),
                SampleCurrencyCode
            );
        }
        // Sent once the catalogue is full and the state is Connected, so that a listener can read
        // the prices straight away.
        EventSystem.Instance.SendEvent<UpdateIAPItemsEvent>();
        HideProgress();
    }

    public bool GetPrice(string? sku, out string price) => TryGetIAPData(sku, out _, out _, out price);

    public bool GetPriceValue(string? sku, out string priceValue)
    {
        var isKnown = TryGetIAPData(sku, out var data);
        priceValue = isKnown ? data.priceValue : "";
        return isKnown;
    }

    public bool TryGetIAPData(string? sku, out IAPData data)
    {
        // The default struct holds null strings, so the lookups built on this one put in empty
        // strings for an unknown sku.
        data = default;
        // The check for null comes first because a dictionary throws on a null key.
        return !string.IsNullOrEmpty(sku) && catalogue.TryGetValue(sku, out data);
    }

    public bool TryGetIAPData(string? sku, out string title, out string description, out string price)
    {
        var isKnown = TryGetIAPData(sku, out var data);
        (title, description, price) = isKnown ? (data.title, data.description, data.price) : ("", "", "");
        return isKnown;
    }

    protected abstract string[] GetArrayOfItemSkus();

    protected abstract void OnPurchased(string sku);

    protected virtual void OnPurchaseCanceled(string error) => OnPurchaseCanceledEvent?.Invoke();

    protected virtual void OnConsumeFailed(string error) => OnConsumeFailedEvent?.Invoke(error);

    protected virtual void OnConsumeSuccessful(string sku)
    {
        Log.Info($"consume successful: {sku}");
        OnConsumeSuccessfulEvent?.Invoke();
    }

    public virtual void PurchaseItem(string sku)
    {
        Log.Info($"IAP: PurchaseItem(): {sku}");
        // Only a connected store takes note of the sku; otherwise the one from the earlier click
        // stays. Starting the purchase is up to the subclass.
        if (IsConnected)
            lastClickedSKU = sku;
    }

    public virtual void ConsumeItem(string sku) => Log.Info($"IAP: ConsumeItem(): {sku}");

    protected virtual void ShowProgress(string title, string message)
    {
        // HideProgress reads the same flag again, so change it only while no dialog is open.
        if (ShowConnectingDialogs)
            PlatformUtils.ShowProgressDialog(title, message);
    }

    protected virtual void HideProgress()
    {
        if (ShowConnectingDialogs)
            PlatformUtils.HideProgressDialog();
    }

    protected void RaisePurchaseFinished(bool success, string sku, bool flag) =>
        OnPurchaseFinished?.Invoke(success, sku, flag);

    protected void RaiseInitSucceeded() => OnInitSucceeded?.Invoke();

    protected void RaiseInitFailed(string error) => OnInitFailed?.Invoke(error);
}

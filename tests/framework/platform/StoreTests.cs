/*
 * Checks that the purchase manager gives sample prices in an authoring tool, and that connecting
 * and buying on a device depend on the network. Shop supplies two products and opens up the
 * connection state and the last wanted product, which the tests read and set directly. No real
 * store takes part.
 */
using System.Globalization;
using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;
using Kiroa.Platform.IAP;

namespace Kiroa.Tests.Platform;

public sealed class StoreTests : PluginWorld
{
    /// <summary>
    /// The currency code need not follow the language: the macOS case expects a price in pounds
    /// beside the code EUR.
    /// </summary>
    [Theory]
    [InlineData("en-GB", PlatformKind.Linux, "£1.99", "GBP")]
    [InlineData("en", PlatformKind.Windows, "$1.99", "USD")]
    [InlineData("en-GB", PlatformKind.MacOS, "£1.99", "EUR")]
    public void An_authoring_tool_gets_sample_prices_behind_a_progress_dialog(
        string language,
        PlatformKind platform,
        string price,
        string code
    )
    {
        Host.Device = new() { IsEditor = true, Platform = platform };
        Install(("DialogsPlugin", typeof(PlatformUtilsTests.Dialogs)));
        Write("localizer.yaml", "is: Localizer");
        EventSystem.Instance.AddListener<UpdateIAPItemsEvent>(_ => Calls.Add("updated"));
        Shop.Instance.ShowConnectingDialogs = true;

        // The sample price is formatted by the current culture. The old cultures are put back
        // before the asserts, so a failed one does not leave them changed for other tests.
        var cultures = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (
            CultureInfo.CreateSpecificCulture(language),
            new(language)
        );
        Shop.Instance.Connect();
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = cultures;

        Assert.True(Shop.Instance.TryGetIAPData("nest", out var nest));
        Assert.Equal(new("nest", "nest", price, "1.99", code), nest);
        // The order matters: the dialog has to be open before the listeners hear of the prices,
        // and closes after them.
        Assert.Equal(["ShowProgressDialog(IAP.Connecting, , False, True)", "updated", "HideProgressDialog()"], Calls);
    }

    [Fact]
    public void On_a_device_connecting_and_buying_need_the_network()
    {
        var shop = Shop.Instance;
        shop.TryConnect();
        Assert.Equal(ConnectionState.Disconnected, shop.State);

        Host.Network.Reachability = NetworkReachability.ViaCarrierDataNetwork;
        shop.TryConnect();
        Assert.Equal(ConnectionState.Connecting, shop.State);
        // While still connecting, a price is refused and comes out as an empty string.
        Assert.Equal((false, ""), (shop.GetPrice("egg", out var price), price));

        // No store answers here, so the test itself completes the connection.
        shop.State = ConnectionState.Connected;
        shop.PurchaseItem("egg");
        Host.Network.Reachability = NetworkReachability.NotReachable;
        shop.PurchaseItem("nest");
        // Buying without a network drops the connection and leaves the wanted product at "egg", so
        // "nest" was turned away before it was remembered.
        Assert.Equal((false, "egg"), (shop.IsConnected, shop.Wanted));
    }

    private sealed class Shop : AbstractIAPManager<Shop>
    {
        /// <summary>
        /// Returns a reference to the inherited field, so the test can assign the state as well as
        /// read it.
        /// </summary>
        public ref ConnectionState State => ref connectionState;
        public string Wanted => lastClickedSKU;

        protected override string[] GetArrayOfItemSkus() => ["egg", "nest"];

        protected override void OnPurchased(string sku) { }
    }
}

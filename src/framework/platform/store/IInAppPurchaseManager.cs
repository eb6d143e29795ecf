namespace Kiroa.Platform.IAP;

/// <summary>Marks a store integration.</summary>
public interface IInAppPurchaseManager;

/// <summary>How far the connection to a store has got.</summary>
public enum ConnectionState
{
    Disconnected,
    Connecting,
    Connected,
}

/// <summary>What an integration has found out about whether the device can pay.</summary>
public enum BillingSupport
{
    Unknow,
    Pending,
    Yes,
    No,
}

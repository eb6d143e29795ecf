namespace Kiroa.Platform.IAP;

/// <summary>One product of the store.</summary>
/// <param name="price">As it is shown.</param>
/// <param name="priceValue">The bare number.</param>
/// <param name="currencyCode">As in ISO 4217.</param>
public readonly record struct IAPData(
    string title,
    string description,
    string price,
    string priceValue,
    string currencyCode
);

using System.Collections;

namespace Kiroa.AssetVerifier.Attributes;

/// <summary>The value must be there, and not destroyed.</summary>
public sealed class VerifyNotNullAttribute : AbstractVerifyFieldAttribute
{
    public override bool Verify(object? value, ICollection<Message> messages) =>
        Require(!IsMissing(value), "The field value can not be null.", messages);
}

/// <summary>The value must be there, and not an empty text.</summary>
public sealed class VerifyNotNullOrEmpty : AbstractVerifyFieldAttribute
{
    public override bool Verify(object? value, ICollection<Message> messages) =>
        Require(value is not (null or ""), "The field string value can not be null or empty.", messages);
}

/// <summary>The text or collection must hold something.</summary>
public sealed class VerifyNotEmptyAttribute : AbstractVerifyFieldAttribute
{
    public override bool Verify(object? value, ICollection<Message> messages) =>
        value is null or string or ICollection
            ? Require(
                value is not (null or "" or ICollection { Count: 0 }),
                "The field value can not be empty.",
                messages
            )
            : Misused("VerifyNotEmptyAttribute can only be applied to strings or collection types.", messages);
}

/// <summary>No element of the list may be missing or destroyed.</summary>
public sealed class VerifyContiguousAttribute : AbstractVerifyFieldAttribute
{
    public override bool Verify(object? value, ICollection<Message> messages) =>
        value is IEnumerable elements
            ? Require(!elements.Cast<object?>().Any(IsMissing), "The list can not contain null elements.", messages)
            : Misused("VerifyContiguousAttribute can only be applied to enumerable types.", messages);
}

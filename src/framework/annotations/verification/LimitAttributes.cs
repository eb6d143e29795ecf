namespace Kiroa.AssetVerifier.Attributes;

/// <summary>The value must be an int or a float on the right side of a limit.</summary>
public abstract class AbstractVerifyLimitAttribute(float value, string complaint) : AbstractVerifyFieldAttribute
{
    protected readonly float value = value;

    public sealed override bool Verify(object? candidate, ICollection<Message> messages) =>
        Require(
            candidate is int or float && Accepts(Convert.ToSingle(candidate)),
            FormattableString.Invariant($"{complaint}{value}"),
            messages
        );

    protected abstract bool Accepts(float number);
}

/// <summary>The number must be above the limit.</summary>
public sealed class VerifyGreaterAttribute(float limit)
    : AbstractVerifyLimitAttribute(limit, "The number value can not be less or equal than ")
{
    protected override bool Accepts(float number) => number > value;
}

/// <summary>The number must be at least the limit.</summary>
public sealed class VerifyGreaterOrEqualAttribute(float limit)
    : AbstractVerifyLimitAttribute(limit, "The number value can not be less than ")
{
    protected override bool Accepts(float number) => number >= value;
}

/// <summary>The number must be below the limit.</summary>
public sealed class VerifyLessAttribute(float limit)
    : AbstractVerifyLimitAttribute(limit, "The number value can not be greater or equal than ")
{
    protected override bool Accepts(float number) => number < value;
}

/// <summary>The number must be at most the limit.</summary>
public sealed class VerifyLessOrEqualAttribute(float limit)
    : AbstractVerifyLimitAttribute(limit, "The number value can not be greater than ")
{
    protected override bool Accepts(float number) => number <= value;
}

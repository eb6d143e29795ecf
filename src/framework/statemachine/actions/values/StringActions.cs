using System.Globalization;
using Kiroa.Extensions;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine.Actions.String;

/// <summary>Works on the text in <c>string</c>, where none counts as empty, and writes to <c>result</c>.</summary>
public abstract class StringOperation<T> : LibraryAction
{
    [Authored]
    private StringParameter @string = new();

    [Authored, Output]
    private Slot<T> result = Slot.Of<T>();

    protected sealed override void Act()
    {
        var text = @string.Value ?? "";
        if (AppliesTo(text))
            result.Value = Compute(text);
    }

    protected virtual bool AppliesTo(string text) => true;

    protected abstract T Compute(string text);
}

/// <summary>An operation at <c>startIndex</c>. When that lies outside the text, <c>result</c> stays as it is.</summary>
public abstract class IndexedOperation<T> : StringOperation<T>
{
    [Authored]
    private IntParameter startIndex = new();

    protected int Start => startIndex.Value;

    protected override bool AppliesTo(string text) => Start >= 0 && Start <= text.Length;
}

/// <summary>An operation on a stretch of the text, whose size of -1 means all the rest.</summary>
public abstract class StretchOperation : IndexedOperation<string?>
{
    protected abstract int Size { get; }

    protected sealed override bool AppliesTo(string text) =>
        base.AppliesTo(text) && Size >= -1 && Size <= text.Length - Start;

    protected int SizeIn(string text) => Size == -1 ? text.Length - Start : Size;
}

/// <summary>Joins <c>a</c> and <c>b</c>.</summary>
public sealed class Concat : LibraryAction
{
    [Authored]
    private StringParameter a = new();

    [Authored]
    private StringParameter b = new();

    [Authored, Output]
    private StringParameter result = new();

    protected override void Act() => result.Value = a.Value + b.Value;
}

/// <summary>Where <c>value</c> first occurs, or -1.</summary>
public sealed class IndexOf : IndexedOperation<int>
{
    [Authored]
    private StringParameter value = new();

    protected override int Compute(string text) =>
        text.IndexOf(value.Value ?? "", Start, StringComparison.CurrentCulture);
}

/// <summary>The text with <c>value</c> put in.</summary>
public sealed class Insert : IndexedOperation<string?>
{
    [Authored]
    private StringParameter value = new();

    protected override string Compute(string text) => text.Insert(Start, value.Value ?? "");
}

/// <summary>The number of UTF-16 units.</summary>
public sealed class Length : StringOperation<int>
{
    protected override int Compute(string text) => text.Length;
}

/// <summary>The text without the stretch.</summary>
public sealed class Remove : StretchOperation
{
    [Authored]
    private IntParameter count = -1;

    protected override int Size => count.Value;

    protected override string Compute(string text) => text.Remove(Start, SizeIn(text));
}

/// <summary>The text with <c>newString</c> for every <c>oldString</c>.</summary>
public sealed class Replace : StringOperation<string?>
{
    [Authored]
    private StringParameter oldString = new();

    [Authored]
    private StringParameter newString = new();

    protected override string Compute(string text) =>
        oldString.Value is [_, ..] old ? text.Replace(old, newString.Value) : text;
}

/// <summary>An array of the pieces between the <c>seperator</c> characters, or between white space.</summary>
public sealed class Split : LibraryAction
{
    [Authored]
    private StringParameter @string = new();

    [Authored]
    private char[] seperator = [];

    [Authored, Output(Help = "The result is an array of strings.")]
    private InstanceParameter result = new();

    protected override void Act() => result.Value = (@string.Value ?? "").Split(seperator);
}

/// <summary>The text with <c>value</c> for the placeholder <c>{key}</c>.</summary>
public sealed class Substitude : StringOperation<string?>
{
    [Authored]
    private StringParameter key = new();

    [Authored]
    private StringParameter value = new();

    protected override string? Compute(string text) => text.Substitute(key.Value ?? "", value.Value);
}

/// <summary>Only the stretch.</summary>
public sealed class Substring : StretchOperation
{
    [Authored]
    private IntParameter length = -1;

    protected override int Size => length.Value;

    protected override string Compute(string text) => text.Substring(Start, SizeIn(text));
}

/// <summary>The text in lower case.</summary>
public sealed class ToLower : StringOperation<string?>
{
    protected override string Compute(string text) => text.ToLower(CultureInfo.CurrentCulture);
}

/// <summary>The text in upper case.</summary>
public sealed class ToUpper : StringOperation<string?>
{
    protected override string Compute(string text) => text.ToUpper(CultureInfo.CurrentCulture);
}

/// <summary>The text without <c>chars</c>, or without white space, at its ends.</summary>
public sealed class Trim : StringOperation<string?>
{
    [Authored]
    private char[] chars = [];

    protected override string Compute(string text) => text.Trim(chars);
}

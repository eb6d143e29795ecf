/*
 * Tests text held in parameters. Each Validate compares its finding with an authored flag, so
 * clearing the flag reverses the condition. The slots are read anew at each call.
 */
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine.Conditions.String;

/// <summary>A test of the text in <c>string</c>, where none counts as empty.</summary>
public abstract class StringCondition : LibraryCondition
{
    [Authored]
    private StringParameter @string = new();

    protected string Text => @string.Value ?? "";
}

/// <summary>A test that looks for <c>value</c> in the text.</summary>
public abstract class StringSearch : StringCondition
{
    [Authored]
    private StringParameter value = new();

    /// <summary>
    /// Replaces null, on which the string searches would throw.
    /// </summary>
    protected string Sought => value.Value ?? "";
}

public sealed class Contains : StringSearch
{
    [Authored]
    private bool contains = true;

    /// <summary>
    /// This overload compares ordinally, unlike StartsWith and EndsWith, which follow the current
    /// culture. An accented letter and its two-character form can match there but not here.
    /// </summary>
    public override bool Validate() => Text.Contains(Sought) == contains;
}

public sealed class EndsWith : StringSearch
{
    [Authored]
    private bool endsWith = true;

    public override bool Validate() => Text.EndsWith(Sought, StringComparison.CurrentCulture) == endsWith;
}

public sealed class IsNullOrEmpty : StringCondition
{
    [Authored]
    private bool isNullOrEmpty = true;

    /// <summary>
    /// The pattern binds tighter than the comparison, so this is (Text is "") == isNullOrEmpty.
    /// Null passes as well, because Text has already replaced it.
    /// </summary>
    public override bool Validate() => Text is "" == isNullOrEmpty;
}

public sealed class StartsWith : StringSearch
{
    [Authored]
    private bool startsWith = true;

    public override bool Validate() => Text.StartsWith(Sought, StringComparison.CurrentCulture) == startsWith;
}

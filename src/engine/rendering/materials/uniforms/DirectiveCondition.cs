/*
 * Evaluates a token list by recursive descent, computing the value while it parses, with no tree
 * in between. Choice handles the conditional operator and calls Operation, which descends through
 * the precedence table to Unary, and a bracket there leads back to Choice. All of them advance one
 * shared cursor, so each must leave it just past what it has read. Null means failure and passes
 * up through every caller to Holds.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// Works out the condition of an <c>#if</c> or <c>#elif</c> once its macros are expanded, as the preprocessor does: in
/// integers, where any that is not 0 holds.
/// </summary>
internal sealed class DirectiveCondition(List<string> tokens)
{
    /// <summary>The binary operators, from the loosest to the tightest.</summary>
    private static readonly string[][] precedence =
    [
        ["||"],
        ["&&"],
        ["|"],
        ["^"],
        ["&"],
        ["==", "!="],
        ["<", ">", "<=", ">="],
        ["<<", ">>"],
        ["+", "-"],
        ["*", "/", "%"],
    ];

    private int at;

    /// <summary>
    /// Past the end this is an empty string, which matches no operator or bracket, so callers need
    /// no bounds check.
    /// </summary>
    private string Next => at < tokens.Count ? tokens[at] : "";

    /// <returns>Null when it is no condition that can be worked out.</returns>
    public static bool? Holds(List<string> tokens)
    {
        var condition = new DirectiveCondition(tokens);
        // Tokens left over make the result null, as in "1 2", where parsing stops after the 1.
        return condition.Choice() is { } value && condition.at == tokens.Count ? value != 0 : null;
    }

    private long? Choice()
    {
        // Brackets recurse through here, so deep nesting gives null instead of overflowing the
        // stack.
        if (!RuntimeHelpers.TryEnsureSufficientExecutionStack() || Operation(0) is not { } condition)
            return null;
        if (!Take("?"))
            return condition;
        var chosen = Choice();
        // Both branches are parsed whichever is chosen, since the cursor must pass them; a failure
        // in either gives null.
        return chosen is not null && Take(":") && Choice() is { } other
            ? condition != 0
                ? chosen
                : other
            : null;
    }

    private long? Operation(int level)
    {
        if (level == precedence.Length)
            return Unary();
        var value = Operation(level + 1);
        // Looping at one level groups to the left: 8 - 2 - 1 becomes 6 - 1, then 5.
        while (value is { } left && precedence[level].Contains(Next))
        {
            var operation = tokens[at++];
            value = Operation(level + 1) is { } right ? Binary(operation, left, right) : null;
        }
        return value;
    }

    /// <summary>
    /// Both operands are already worked out here, so &amp;&amp; and || do not short-circuit.
    /// </summary>
    private static long? Binary(string operation, long a, long b) =>
        operation switch
        {
            "||" => a != 0 || b != 0 ? 1 : 0,
            "&&" => a != 0 && b != 0 ? 1 : 0,
            "|" => a | b,
            "^" => a ^ b,
            "&" => a & b,
            "==" => a == b ? 1 : 0,
            "!=" => a != b ? 1 : 0,
            "<" => a < b ? 1 : 0,
            ">" => a > b ? 1 : 0,
            "<=" => a <= b ? 1 : 0,
            ">=" => a >= b ? 1 : 0,
            "<<" => a << (int)(b & 63),
            ">>" => a >> (int)(b & 63),
            "+" => a + b,
            "-" => a - b,
            "*" => a * b,
            // A quotient that no 64-bit number holds is an error of the source, as one by zero is.
            "/" or "%" when b == 0 || a == long.MinValue && b == -1 => null,
            "/" => a / b,
            "%" => a % b,
            _ => null,
        };

    private long? Unary()
    {
        if (Take("("))
            return Choice() is { } inner && Take(")") ? inner : null;
        if (Next is "-" or "+" or "!" or "~")
        {
            var operation = tokens[at++];
            // A run of signs recurses without passing through Choice, so it needs its own stack
            // check.
            return RuntimeHelpers.TryEnsureSufficientExecutionStack() && Unary() is { } value
                ? operation switch
                {
                    "-" => -value,
                    "!" => value == 0 ? 1 : 0,
                    "~" => ~value,
                    _ => value,
                }
                : null;
        }
        var number = Next.TrimEnd('u', 'U');
        at++;
        var invariant = CultureInfo.InvariantCulture;
        if (number.StartsWith("0x", StringComparison.OrdinalIgnoreCase))
            return long.TryParse(number.AsSpan(2), NumberStyles.AllowHexSpecifier, invariant, out var hex) ? hex : null;
        // A leading 0 with more digits is octal: 010 gives 8, and 08 gives null.
        if (number is ['0', _, ..])
            return number.All(digit => digit is >= '0' and <= '7')
                ? number.Aggregate(0L, (sum, digit) => sum * 8 + (digit - '0'))
                : null;
        // No sign, point or space is accepted, so 1.5 gives null.
        return long.TryParse(number, NumberStyles.None, invariant, out var whole) ? whole : null;
    }

    /// <summary>
    /// Moves the cursor only on a match, so a failed try consumes nothing.
    /// </summary>
    private bool Take(string token)
    {
        if (Next != token)
            return false;
        at++;
        return true;
    }
}

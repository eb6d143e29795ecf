namespace Kiroa.Gettext;

using Type = PluralFormsToken.Type;

/// <summary>
/// Builds the tree of a plural rule by recursive descent. Each level answers null for what it cannot read, and so does
/// one that would nest more than <see cref="MaxDepth"/> conditionals, brackets and chained operators inside one another.
/// </summary>
public sealed class PluralFormsParser(PluralFormsScanner scanner)
{
    /// <summary>Far more than any language needs, and few enough that walking the tree never runs out of stack.</summary>
    public const int MaxDepth = 100;

    private int depth;

    public PluralFormsToken Token => scanner.Token;

    public bool NextToken() => scanner.NextToken();

    /// <summary>Reads <c>nplurals=COUNT; plural=EXPRESSION;</c>, and leaves the calculator alone when that fails.</summary>
    public bool Parse(PluralFormsCalculator calculator)
    {
        if (
            Take(Type.Nplurals) is null
            || Take(Type.Assign) is null
            || Take(Type.Number) is not { } count
            || Take(Type.Semicolon) is null
            || Take(Type.Plural) is null
            || Take(Type.Assign) is null
            || ParsePlural() is not { } plural
            || Take(Type.Semicolon) is null
            || Token.TokenType != Type.Eof
        )
            return false;
        calculator.Init(count.Token.Number, plural);
        return true;
    }

    public PluralFormsNode? ParsePlural() =>
        Expression() is { } tree && Token.TokenType == Type.Semicolon ? tree : null;

    public PluralFormsNode? Expression()
    {
        var condition = LogicalOrExpression();
        if (condition is null || Take(Type.Question) is not { } choice)
            return condition;
        return Deeper(Expression) is { } then && Take(Type.Colon) is not null
            ? Join(choice, condition, then, Deeper(Expression))
            : null;
    }

    public PluralFormsNode? LogicalOrExpression() => Chain(Type.LogicalOr, LogicalAndExpression);

    public PluralFormsNode? LogicalAndExpression() => Chain(Type.LogicalAnd, EqualityExpression);

    public PluralFormsNode? EqualityExpression() => Pair(RelationalExpression, Type.Equal, Type.NotEqual);

    public PluralFormsNode? RelationalExpression() =>
        Pair(MultiplicativeExpression, Type.Greater, Type.Less, Type.GreaterOrEqual, Type.LessOrEqual);

    public PluralFormsNode? MultiplicativeExpression() => Pair(PmExpression, Type.Reminder);

    public PluralFormsNode? PmExpression()
    {
        if (Take(Type.LeftBracket) is null)
            return Take(Type.N, Type.Number);
        return Deeper(Expression) is { } inner && Take(Type.RightBracket) is not null ? inner : null;
    }

    private static PluralFormsNode? Join(PluralFormsNode parent, params ReadOnlySpan<PluralFormsNode?> operands)
    {
        for (var i = 0; i < operands.Length; i++)
            parent.SetNode(i, operands[i]);
        return operands[^1] is null ? null : parent;
    }

    /// <summary>An operand, and perhaps one operator with a second.</summary>
    private PluralFormsNode? Pair(Func<PluralFormsNode?> operand, params ReadOnlySpan<Type> operators)
    {
        var left = operand();
        return left is not null && Take(operators) is { } sign ? Join(sign, left, operand()) : left;
    }

    /// <summary>Any number of operands. They are read to the right, and each level is then turned once to the left.</summary>
    private PluralFormsNode? Chain(Type type, Func<PluralFormsNode?> operand)
    {
        var left = operand();
        if (left is null || Take(type) is not { } sign)
            return left;
        var right = Deeper(() => Chain(type, operand));
        if (right?.Token.TokenType != type)
            return Join(sign, left, right);
        right.SetNode(0, Join(sign, left, right.ReleaseNode(0)));
        return right;
    }

    private PluralFormsNode? Deeper(Func<PluralFormsNode?> level)
    {
        if (depth == MaxDepth)
            return null;
        depth++;
        var node = level();
        depth--;
        return node;
    }

    /// <summary>A node for the present token, if it is of one of the types. An error after it fails the next step.</summary>
    private PluralFormsNode? Take(params ReadOnlySpan<Type> types)
    {
        if (!types.Contains(Token.TokenType))
            return null;
        var node = new PluralFormsNode(Token);
        NextToken();
        return node;
    }
}

/*
 * Computes a plural rule's value for a number from its expression tree. Evaluate works from the
 * leaves up, with comparisons and logic giving 1 or 0, and PluralFormsCalculator takes the root's
 * value as the form's index. IterateNodes walks the same tree for DumpNodes.
 */
namespace Kiroa.Gettext;

using Type = PluralFormsToken.Type;

/// <summary>A number, <c>n</c>, or an operator with up to three operands, in the tree of a plural rule.</summary>
public sealed class PluralFormsNode(PluralFormsToken token)
{
    public delegate void IterateNodesDelegate(PluralFormsNode node);

    public PluralFormsToken Token { get; } = new(token);
    public PluralFormsNode?[] Nodes { get; } = new PluralFormsNode?[3];
    public int NodesCount => Nodes.Length;
    public RecursiveTracer Tracer { get; set; } = new();

    public static void IterateNodes(PluralFormsNode node, IterateNodesDelegate doBefore, IterateNodesDelegate doAfter)
    {
        doBefore(node);
        // Unused operand slots are null, and OfType leaves them out.
        foreach (var child in node.Nodes.OfType<PluralFormsNode>())
            IterateNodes(child, doBefore, doAfter);
        doAfter(node);
    }

    public PluralFormsNode? Node(int i) => Nodes.ElementAtOrDefault(i);

    /// <summary>
    /// An index outside 0 to 2 is ignored, as Node gives null for it.
    /// </summary>
    public void SetNode(int i, PluralFormsNode? node)
    {
        if (i >= 0 && i < NodesCount)
            Nodes[i] = node;
    }

    public PluralFormsNode? ReleaseNode(int i)
    {
        var released = Node(i);
        SetNode(i, null);
        return released;
    }

    public long Evaluate(long n)
    {
        // A missing operand counts as 0. Both sides are computed even where the left one decides,
        // so no operator may throw on odd operands.
        var (left, right) = (Nodes[0]?.Evaluate(n) ?? 0, Nodes[1]?.Evaluate(n) ?? 0);
        // The remainder by 0 would throw, as would that of the smallest long by -1, so both
        // divisors give 0. For n % 10 == 1, 21 leaves 1, which equals 1 and yields 1.
        return Token.TokenType switch
        {
            Type.Number => Token.Number,
            Type.N => n,
            Type.Reminder => right is 0 or -1 ? 0 : left % right,
            Type.Question => left != 0 ? right : Nodes[2]?.Evaluate(n) ?? 0,
            var comparison => Holds(comparison, left, right) ? 1 : 0,
        };
    }

    public override string ToString() => $"[Node: Token={Token}]";

    private static bool Holds(Type comparison, long left, long right) =>
        comparison switch
        {
            Type.Equal => left == right,
            Type.NotEqual => left != right,
            Type.Greater => left > right,
            Type.GreaterOrEqual => left >= right,
            Type.Less => left < right,
            Type.LessOrEqual => left <= right,
            Type.LogicalAnd => left != 0 && right != 0,
            Type.LogicalOr => left != 0 || right != 0,
            _ => false,
        };
}

namespace Kiroa.Gettext;

/// <summary>A language's plural rule, such as <c>nplurals=2; plural=(n != 1);</c>: which form a number takes.</summary>
public sealed class PluralFormsCalculator(string expression)
{
    private PluralFormsNode? plural;

    public int NPlurals { get; private set; }

    /// <summary>Null for a header that is not a rule.</summary>
    public static PluralFormsCalculator? Make(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return null;
        str = str.EndsWith('\n') ? str[..^1] : str;
        str = str.EndsWith("\\n", StringComparison.Ordinal) ? str[..^2] : str;
        str = str.EndsWith(';') ? str : $"{str};";
        var calculator = new PluralFormsCalculator(str);
        return new PluralFormsParser(new(str)).Parse(calculator) ? calculator : null;
    }

    public void Init(int nplurals, PluralFormsNode plural) => (NPlurals, this.plural) = (nplurals, plural);

    /// <summary>The index of the form; 0 where the rule gives one that does not exist.</summary>
    public long Evaluate(long n) => plural?.Evaluate(n) is >= 0 and var form && form < NPlurals ? form : 0;

    /// <summary>The same; to see the tree, use <see cref="DumpNodes"/>.</summary>
    public long Evaluate(long n, bool traceToFile) => Evaluate(n);

    /// <summary>Writes the rule and its tree to a file, a node a line.</summary>
    public void DumpNodes(string fileName)
    {
        if (plural is null)
            return;
        var tracer = new RecursiveTracer();
        tracer.Text.AppendLine(expression);
        PluralFormsNode.IterateNodes(plural, Enter, _ => tracer.Level--);
        tracer.SaveToFile(fileName);

        void Enter(PluralFormsNode node)
        {
            tracer.Text.Append($"{tracer.Level++}: ");
            tracer.Indent();
            tracer.Text.AppendLine(node.ToString());
        }
    }
}

/// <summary>Collects indented lines while a tree is walked.</summary>
public sealed class RecursiveTracer
{
    public int Level { get; set; }
    public System.Text.StringBuilder Text { get; } = new();

    public void Indent() => Text.Append('\t', Level);

    public void SaveToFile(string fileName) => File.WriteAllText(fileName, Text.ToString());
}

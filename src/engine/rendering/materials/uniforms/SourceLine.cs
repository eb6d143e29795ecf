using System.Text.RegularExpressions;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// One line of a shader as its preprocessor sees it, in tokens: comments are blanks, and a backslash at the end of a
/// line joins the next to it. A block comment carries a line on to where it ends.
/// </summary>
/// <param name="DefinesFunction">Whether it defines a macro that takes parameters: a bracket follows its name at once.</param>
internal readonly partial record struct SourceLine(bool IsDirective, string[] Tokens, bool DefinesFunction = false)
{
    private const string Number =
        @"0[xX][0-9A-Fa-f]+[uU]?|(?:[0-9]+\.?[0-9]*|\.[0-9]+)(?:[eE][+-]?[0-9]+)?(?:lf|LF|[fFuU])?";

    private const string Operator = @"<<|>>|[<>=!]=|&&|\|\||\^\^|\#\#";

    public static List<SourceLine> Of(string source)
    {
        var text = Comment().Replace(Continuation().Replace(source, ""), found => found.Value[1] == '*' ? " " : "");
        List<SourceLine> lines = [];
        foreach (var line in text.Split('\n'))
        {
            var tokens = Token().Matches(line).Select(token => token.Value).ToArray();
            if (tokens.Length > 0)
                lines.Add(new(tokens[0] == "#", tokens, FunctionDefinition().IsMatch(line)));
        }
        return lines;
    }

    [GeneratedRegex(@"^\s*#\s*define\s+[A-Za-z_][A-Za-z0-9_]*\(")]
    private static partial Regex FunctionDefinition();

    [GeneratedRegex(@"\\\r?\n")]
    private static partial Regex Continuation();

    /// <summary>A line or block comment; one left open runs to the end.</summary>
    [GeneratedRegex(@"//[^\n]*|/\*[\s\S]*?(?:\*/|\z)")]
    private static partial Regex Comment();

    [GeneratedRegex($@"[A-Za-z_][A-Za-z0-9_]*|{Number}|{Operator}|\S")]
    private static partial Regex Token();
}

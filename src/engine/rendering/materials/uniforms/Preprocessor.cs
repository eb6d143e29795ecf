using System.Runtime.CompilerServices;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// Does what the compiler's preprocessor does to a shader that is compiled with some macros: it defines and expands
/// macros, with parameters or without, and keeps only the branches of <c>#if</c>, <c>#ifdef</c>, <c>#ifndef</c>,
/// <c>#elif</c> and <c>#else</c> whose conditions hold.
/// </summary>
internal sealed class Preprocessor
{
    /// <summary>Past this many tokens, an expansion is taken to run away, as it does in no shader that compiles.</summary>
    private const int MostTokens = 1 << 20;

    /// <summary>
    /// Past this many calls within the arguments of calls, an expansion is taken to run away. That is deeper than a
    /// compiler need take brackets within brackets, and well short of where even a small stack ends.
    /// </summary>
    private const int MostNesting = 64;

    private readonly Dictionary<string, Macro> macros = [];
    private readonly List<string> expanded = [];

    /// <summary>
    /// Whether every condition could be worked out, and every macro expanded. Where one could not, every branch of it
    /// is kept, and the macro left as it is.
    /// </summary>
    private bool isSure = true;

    private Preprocessor(IEnumerable<string> defined)
    {
        foreach (var name in defined)
            macros[name] = new(null, ["1"]);
        macros["__VERSION__"] = new(null, ["330"]);
        macros["GL_core_profile"] = new(null, ["1"]);
    }

    /// <summary>The tokens that the compiler goes on to read, and whether they are surely those.</summary>
    public static (List<string> Tokens, bool IsSure) Expand(
        IReadOnlyList<SourceLine> lines,
        IEnumerable<string> defined
    )
    {
        var preprocessor = new Preprocessor(defined);
        preprocessor.Run(lines);
        return (preprocessor.expanded, preprocessor.isSure);
    }

    private void Run(IReadOnlyList<SourceLine> lines)
    {
        // For each open condition: whether the text around it is kept, and whether one of its branches has been.
        Stack<(bool IsOuterKept, bool WasKept)> open = [];
        List<string> text = [];
        var isKept = true;
        foreach (var line in lines)
        {
            if (!line.IsDirective)
            {
                if (isKept)
                    text.AddRange(line.Tokens);
                continue;
            }
            Flush(text);
            var directive = line.Tokens.ElementAtOrDefault(1) ?? "";
            ReadOnlySpan<string> rest = line.Tokens.AsSpan(int.Min(2, line.Tokens.Length));
            switch (directive)
            {
                case "if" or "ifdef" or "ifndef":
                    var holds = isKept ? Holds(directive, rest) : false;
                    // One that cannot be worked out is kept with all its branches.
                    open.Push((isKept, holds ?? false));
                    isKept = holds ?? true;
                    break;
                case "elif" or "else" when open.TryPeek(out var condition):
                    var (isOuterKept, wasKept) = condition;
                    var next =
                        isOuterKept && !wasKept
                            ? directive == "else"
                                ? true
                                : Holds("if", rest)
                            : false;
                    open.Pop();
                    open.Push((isOuterKept, wasKept || next == true));
                    isKept = next ?? true;
                    break;
                case "endif" when open.TryPop(out var ended):
                    isKept = ended.IsOuterKept;
                    break;
                case "define" when isKept && rest is [var name, ..]:
                    macros[name] = Macro.Of(rest[1..], line.DefinesFunction);
                    break;
                case "undef" when isKept && rest is [var name, ..]:
                    macros.Remove(name);
                    break;
            }
        }
        Flush(text);
    }

    /// <summary>Expands the text since the last directive onto what the compiler reads.</summary>
    private void Flush(List<string> text)
    {
        if (text.Count == 0)
            return;
        var given = ExpandAll(text);
        isSure &= given is not null;
        expanded.AddRange(given ?? text);
        text.Clear();
    }

    /// <summary>Whether the condition of a branch holds; null when it cannot be worked out.</summary>
    private bool? Holds(string directive, ReadOnlySpan<string> condition)
    {
        var holds = Evaluate(directive, condition);
        isSure &= holds is not null;
        return holds;
    }

    private bool? Evaluate(string directive, ReadOnlySpan<string> condition)
    {
        if (directive != "if")
            return condition is [var name, ..] ? macros.ContainsKey(name) == (directive == "ifdef") : null;
        // Which macros are defined is settled before any is expanded.
        List<string> given = [];
        for (var i = 0; i < condition.Length; i++)
            if (condition[i] != "defined")
                given.Add(condition[i]);
            else if (condition[(i + 1)..] is ["(", var name, ")", ..])
            {
                given.Add(macros.ContainsKey(name) ? "1" : "0");
                i += 3;
            }
            else if (condition[(i + 1)..] is [var bare, ..])
            {
                given.Add(macros.ContainsKey(bare) ? "1" : "0");
                i++;
            }
        if (ExpandAll(given) is not { } tokens)
            return null;
        // The line and the source are the compiler's to count, after #line.
        if (tokens.Contains("__LINE__") || tokens.Contains("__FILE__"))
            return null;
        // A name that is left is no macro, and counts as 0.
        for (var i = 0; i < tokens.Count; i++)
            if (tokens[i] is [var first, ..] && (char.IsAsciiLetter(first) || first == '_'))
                tokens[i] = "0";
        return DirectiveCondition.Holds(tokens);
    }

    /// <summary>The tokens with every macro in them expanded, and what that gives expanded again.</summary>
    private List<string>? ExpandAll(IReadOnlyList<string> tokens) =>
        ExpandAll([.. tokens.Select(token => (token, (HashSet<string>?)null))], 0);

    /// <param name="tokens">Each with the macros that are not expanded in it: those that gave it.</param>
    /// <param name="nesting">How many calls this is within the arguments of.</param>
    /// <returns>Null when the expansion runs away.</returns>
    private List<string>? ExpandAll(IReadOnlyList<(string Token, HashSet<string>? Hidden)> tokens, int nesting)
    {
        if (!tokens.Any(token => macros.ContainsKey(token.Token)))
            return [.. tokens.Select(token => token.Token)];
        if (nesting == MostNesting || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
            return null;
        // Pending tokens, the next last.
        List<(string Token, HashSet<string>? Hidden)> pending = [.. tokens.Reverse()];
        List<string> output = [];
        while (pending.Count > 0)
        {
            if (output.Count + pending.Count > MostTokens)
                return null;
            var (token, hidden) = pending[^1];
            pending.RemoveAt(pending.Count - 1);
            if (!macros.TryGetValue(token, out var macro) || hidden?.Contains(token) == true)
            {
                output.Add(token);
                continue;
            }
            HashSet<string> inside = [.. hidden ?? [], token];
            IEnumerable<string> body;
            if (macro.Parameters is not { } parameters)
                body = macro.Body;
            else if (pending.Count > 0 && pending[^1].Token == "(" && Arguments(pending) is { } arguments)
            {
                if (arguments.Count != parameters.Length && !(parameters.Length == 0 && arguments is [[]]))
                    return null;
                var values = new List<string>[arguments.Count];
                for (var i = 0; i < arguments.Count; i++)
                    // A macro that gave an argument's token is not expanded in it either.
                    if (ExpandAll(arguments[i], nesting + 1) is { } value)
                        values[i] = value;
                    else
                        return null;
                body = Substituted(macro, parameters, arguments, values);
            }
            else
            {
                output.Add(token);
                continue;
            }
            foreach (var given in body.Reverse())
                pending.Add((given, inside));
        }
        return output;
    }

    /// <summary>Takes a call's arguments off the pending tokens, from its opening bracket to its closing one.</summary>
    /// <returns>Null, taking nothing, when the bracket does not close.</returns>
    private static List<List<(string Token, HashSet<string>? Hidden)>>? Arguments(
        List<(string Token, HashSet<string>? Hidden)> pending
    )
    {
        List<List<(string Token, HashSet<string>? Hidden)>> arguments =
        [
            [],
        ];
        var depth = 0;
        for (var at = pending.Count - 2; at >= 0; at--)
        {
            var token = pending[at].Token;
            if (token == ")" && depth == 0)
            {
                pending.RemoveRange(at, pending.Count - at);
                return arguments;
            }
            depth += token switch
            {
                "(" => 1,
                ")" => -1,
                _ => 0,
            };
            if (token == "," && depth == 0)
                arguments.Add([]);
            else
                arguments[^1].Add(pending[at]);
        }
        return null;
    }

    /// <summary>A macro's body with its parameters given: as they are beside <c>##</c>, expanded elsewhere.</summary>
    private static List<string> Substituted(
        Macro macro,
        string[] parameters,
        List<List<(string Token, HashSet<string>? Hidden)>> arguments,
        List<string>[] values
    )
    {
        var (given, body) = (macro.Body, new List<string>());
        for (var i = 0; i < given.Length; i++)
        {
            var index = Array.IndexOf(parameters, given[i]);
            var isPasted = i > 0 && given[i - 1] == "##" || i + 1 < given.Length && given[i + 1] == "##";
            if (index < 0)
                body.Add(given[i]);
            else
                body.AddRange(isPasted ? arguments[index].Select(argument => argument.Token) : values[index]);
        }
        for (var i = body.IndexOf("##"); i > 0 && i + 1 < body.Count; i = body.IndexOf("##"))
        {
            body[i - 1] += body[i + 1];
            body.RemoveRange(i, 2);
        }
        return body;
    }

    /// <summary>What a name stands for; a macro with parameters, however few, is expanded only where a call follows.</summary>
    private sealed record Macro(string[]? Parameters, string[] Body)
    {
        /// <param name="definition">What follows the name.</param>
        /// <param name="hasParameters">Whether a bracket follows the name at once.</param>
        public static Macro Of(ReadOnlySpan<string> definition, bool hasParameters)
        {
            if (!hasParameters || definition is not ["(", ..])
                return new(null, [.. definition]);
            var end = definition.IndexOf(")");
            if (end < 0)
                return new(null, []);
            return new([.. definition[1..end].ToArray().Where(token => token != ",")], [.. definition[(end + 1)..]]);
        }
    }
}

namespace Kiroa.Engine.Rendering;

/// <summary>
/// Reads the declarations of a shader's uniforms as the compiler does, in each variant that it is compiled in: after
/// the preprocessor, qualifiers may stand around <c>uniform</c>, one statement may declare several, the brackets of an
/// array may follow the type or the name, and a struct's members are uniforms of their own. A uniform's starting value
/// is its initialiser's, folded as the compiler folds it, where every variant gives it the same one.
/// </summary>
internal static class UniformDeclarations
{
    private static readonly ShaderVariant[] flags =
    [
        ShaderVariant.Skinned,
        ShaderVariant.Shadowed,
        ShaderVariant.Caster,
        ShaderVariant.Simple,
        ShaderVariant.Extra,
    ];

    /// <summary>Past this many, a declaration has more uniforms than any device holds, and the rest go untold.</summary>
    private const int MostReported = 1 << 16;

    /// <summary>
    /// Deeper than this, a struct's members are not told apart: no shader that a device takes nests structs so deep,
    /// and one that holds itself nests them without end.
    /// </summary>
    private const int MostNesting = 64;

    /// <summary>In the order that they are first declared, one for each name.</summary>
    public static List<DeclaredUniform> Read(string source)
    {
        var lines = SourceLine.Of(source);
        List<Reading> readings = [];
        foreach (var macros in Variants(lines))
        {
            var (tokens, isSure) = Preprocessor.Expand(lines, macros);
            Dictionary<string, StructMember[]> structs = [];
            foreach (var declarator in Uniforms(tokens, structs))
            {
                var reading = readings.Find(reading => reading.First.Name == declarator.Name);
                if (reading is null)
                    readings.Add(reading = new(declarator, [.. Reported(declarator, structs)]));
                reading.Starts.Add(
                    isSure || !declarator.HasInitialiser
                        ? StartOf(declarator, structs)
                        : new(null, "it depends on a condition of the preprocessor that the engine cannot work out")
                );
            }
        }
        return readings.ConvertAll(reading => reading.Declared());
    }

    /// <summary>
    /// The macros of every stage of every variant that the source tells apart; a variant that casts a shadow draws no
    /// colour, so its fragment stage is not the source.
    /// </summary>
    private static IEnumerable<string[]> Variants(List<SourceLine> lines)
    {
        var mentioned = lines.Where(line => line.IsDirective).SelectMany(line => line.Tokens).ToHashSet();
        var isPlainMentioned = mentioned.Contains(ShaderMacros.Of(ShaderVariant.Plain, false)[0]);
        var told = flags
            .Where(flag => isPlainMentioned || mentioned.Contains(ShaderMacros.Of(flag, false)[0]))
            .ToArray();
        var masks = mentioned.Contains(ShaderMacros.Mask) ? 2 : 1;
        for (var subset = 0; subset < 1 << told.Length; subset++)
        {
            var variant = told.Where((_, i) => (subset & 1 << i) != 0)
                .Aggregate(ShaderVariant.Plain, (all, f) => all | f);
            for (var mask = 0; mask < masks; mask++)
            {
                var macros = ShaderMacros.Of(variant, mask == 1);
                yield return [ShaderMacros.Vertex, .. macros];
                if (!variant.HasFlag(ShaderVariant.Caster))
                    yield return [ShaderMacros.Fragment, .. macros];
            }
        }
    }

    /// <summary>The uniforms that the compiled text declares, and the structs that it defines on the way.</summary>
    private static IEnumerable<Declarator> Uniforms(List<string> tokens, Dictionary<string, StructMember[]> structs)
    {
        Dictionary<string, Constant> constants = [];
        // A constant or struct in a function's body is that function's own, so only those outside every body count.
        var depth = 0;
        // What a declaration that fails has passed over cannot hold another in a source that compiles, so the search
        // goes on from there, and every token is read about once.
        for (var at = 0; at < tokens.Count; at++)
        {
            var keyword = tokens[at];
            depth = keyword switch
            {
                "{" => depth + 1,
                "}" => int.Max(depth - 1, 0),
                _ => depth,
            };
            if (keyword != "uniform" && (keyword is not ("const" or "struct") || depth > 0))
                continue;
            var reader = new DeclarationReader(tokens, keyword == "struct" ? at : at + 1, constants, structs);
            if (reader.Declaration(isConstant: keyword == "const") is { } found && keyword == "uniform")
                foreach (var declarator in found)
                    yield return declarator;
            at = int.Max(at, reader.At - 1);
        }
    }

    /// <summary>The names of the uniforms that the device is told of for this one: a struct's by member.</summary>
    private static IEnumerable<string> Reported(Declarator declarator, Dictionary<string, StructMember[]> structs) =>
        Reported(declarator.Name, declarator.Type, declarator.Sizes, structs, 0).Take(MostReported);

    private static IEnumerable<string> Reported(
        string name,
        string type,
        int?[] sizes,
        Dictionary<string, StructMember[]> structs,
        int nesting
    )
    {
        if (!structs.TryGetValue(type, out var members) || nesting == MostNesting)
            return [sizes.Length > 0 ? $"{name}[0]" : name];
        var elements = sizes is [var size, ..] ? Enumerable.Range(0, size ?? 1).Select(i => $"{name}[{i}]") : [name];
        return elements.SelectMany(element =>
            members.SelectMany(member =>
                Reported($"{element}.{member.Name}", member.Type, member.Sizes, structs, nesting + 1)
            )
        );
    }

    private static Start StartOf(Declarator declarator, Dictionary<string, StructMember[]> structs) =>
        declarator switch
        {
            { HasInitialiser: false } => new(null),
            { Value: { } value } => new(value),
            _ when structs.ContainsKey(declarator.Type) => new(null, "the engine does not fold a struct's initialiser"),
            _ => new(null, "the engine cannot fold its initialiser"),
        };

    /// <summary>What one variant starts a uniform at: a value, none, or one that is not known, and why.</summary>
    private sealed record Start(Constant? Value, string? Unknown = null)
    {
        public bool SameAs(Start other) =>
            Unknown is null
            && other.Unknown is null
            && (Value is null ? other.Value is null : other.Value is not null && Value.SameAs(other.Value));
    }

    /// <summary>A uniform as the variants so far declare it.</summary>
    private sealed record Reading(Declarator First, string[] Reported)
    {
        public List<Start> Starts { get; } = [];

        public DeclaredUniform Declared()
        {
            var (name, isArray) = (First.Name, First.Sizes.Length > 0);
            if (Starts.FirstOrDefault(start => start.Unknown is not null) is { Unknown: { } why })
                return new(name, isArray, [], Reported, why);
            if (!Starts.All(start => start.SameAs(Starts[0])))
                return new(name, isArray, [], Reported, "its variants start it at different values");
            if (Starts[0].Value is not { } value)
                return new(name, isArray, [], Reported);
            var held = (value.Elements ?? [value]).Select(element => element.Held()).ToArray();
            if (held.All(start => start is not null))
                return new(name, isArray, [.. held.Select(start => start!.Value)], Reported);
            // A material holds numbers as floats, and some types not at all; the device draws those as the compiler starts them.
            return
                value.All().FirstOrDefault(number => !ValueShape.IsExactInFloat(number)) is var inexact && inexact != 0
                ? new(
                    name,
                    isArray,
                    [],
                    Reported,
                    FormattableString.Invariant($"it starts at {inexact}, which no float is")
                )
                : new(name, isArray, [], Reported, $"materials hold no {First.Type}");
        }
    }
}

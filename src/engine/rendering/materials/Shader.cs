using System.Text.RegularExpressions;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// One GLSL source for both stages, which it tells apart by the macros VERTEX and FRAGMENT. Its <c>#pragma</c> lines
/// say how it is drawn, and its uniforms' initial values are the defaults of the materials that use it.
/// </summary>
public sealed partial class Shader : GraphicsAsset
{
    /// <summary>The tag that every shader has: "Opaque" or "Transparent", unless it says otherwise.</summary>
    public const string KindTag = "RenderType";

    public const int OpaqueQueue = 2000;
    public const int SkyQueue = 2500;

    /// <summary>The sky, its clouds and the blob shadows all come before this one.</summary>
    public const int AfterSkyQueue = 2700;
    public const int TransparentQueue = 3000;

    private static readonly PerWorld<ShaderValues> globals = new(() => new());

    private readonly Dictionary<string, string> tags = [];

    /// <param name="name">What the log calls it when a starting value is not known to materials.</param>
    /// <exception cref="FormatException">A pragma makes no sense.</exception>
    public Shader(string source, string name = "")
    {
        (Source, Name) = (source, name);
        foreach (var line in source.Split('\n', StringSplitOptions.TrimEntries))
            if (line.StartsWith("#pragma ", StringComparison.Ordinal))
                ReadPragma(line);
        tags.TryAdd(KindTag, State.Blend == Blend.Opaque ? "Opaque" : "Transparent");
        var declared = UniformDeclarations.Read(source);
        foreach (var uniform in declared)
        {
            for (var i = 0; i < uniform.Start.Length; i++)
                Defaults.Set(ShaderValues.KeyOf(uniform.ElementName(i)), uniform.Start[i]);
            // The device draws what the compiler gives, but a material has none of it, and a headless host draws none.
            if (uniform.Unknown is { } why)
                Log.Warning(
                    $"The shader \"{name}\" gives \"{uniform.Name}\" a starting value that materials do not know: {why}",
                    this
                );
        }
        Reads = [.. ReadUniforms(source, declared)];
    }

    /// <summary>The values that every material falls back on, such as the bend of the world.</summary>
    public static ShaderValues Globals => globals.Value;

    public string Source { get; }
    public RenderState State { get; private set; } = new(Blend.Opaque, false, TestsDepth: true, WritesDepth: true);

    /// <summary>Lower queues are drawn first. Beyond the sky's, things are drawn from far to near.</summary>
    public int Queue { get; private set; } = OpaqueQueue;

    /// <summary>Under a lower <see cref="Quality.ShaderLimit"/> it is compiled with the macro SIMPLE.</summary>
    public int Level { get; private set; }

    /// <summary>The key of a texture that it can do without. While it has that one, it is compiled with the macro EXTRA.</summary>
    internal int? ExtraTexture { get; private set; }

    internal ShaderValues Defaults { get; } = new();

    /// <summary>
    /// The keys of the uniforms that it may read: those whose names appear beyond their declaration, if only in a
    /// comment or a branch that is compiled out, by the names that the device is told, a struct's members among them.
    /// What it draws depends on these values and on its vertices alone.
    /// </summary>
    internal int[] Reads { get; }

    /// <summary>The shader of that name in the content's folder of shaders.</summary>
    public static Shader? Find(string name) => Resources.Load<Shader>($"shaders/{name}");

    public string? Tag(string name) => tags.GetValueOrDefault(name);

    private void ReadPragma(string line)
    {
        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1..])
        {
            case ["blend", var name] when Enum.TryParse<Blend>(name, ignoreCase: true, out var blend):
                (State, Queue) = (State with { Blend = blend, WritesDepth = false }, TransparentQueue);
                break;
            case ["two_sided"]:
                State = State with { IsTwoSided = true };
                break;
            case ["depth", "off" or "test" or "write"] and [_, var use]:
                State = State with { TestsDepth = use != "off", WritesDepth = use == "write" };
                break;
            case ["queue", var number] when int.TryParse(number, out var queue):
                Queue = queue;
                break;
            case ["level", var number] when int.TryParse(number, out var level):
                Level = level;
                break;
            case ["extra", var texture]:
                ExtraTexture = ShaderValues.KeyOf(texture);
                break;
            case ["tag", var name, var value]:
                tags[name] = value;
                break;
            default:
                throw new FormatException(
                    $"\"{line}\" is none of blend, two_sided, depth, queue, level, extra and tag"
                );
        }
    }

    /// <summary>
    /// The keys of the uniforms named beyond their declaration; an array goes by its first element, and a struct by its
    /// members.
    /// </summary>
    private static IEnumerable<int> ReadUniforms(string source, List<DeclaredUniform> declared)
    {
        var mentions = declared.DistinctBy(uniform => uniform.Name).ToDictionary(uniform => uniform.Name, _ => 0);
        var byWord = mentions.GetAlternateLookup<ReadOnlySpan<char>>();
        foreach (var word in Word().EnumerateMatches(source))
            if (byWord.TryGetValue(source.AsSpan(word.Index, word.Length), out var count))
                byWord[source.AsSpan(word.Index, word.Length)] = count + 1;
        return declared
            .Where(uniform => mentions[uniform.Name] > 1)
            .SelectMany(uniform => uniform.Reported)
            .Select(name => ShaderValues.KeyOf(name));
    }

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();
}

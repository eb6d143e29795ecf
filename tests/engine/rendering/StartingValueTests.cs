/*
 * Compares the starting value of a uniform, as a material reports it, with the value written in
 * the tables. Sample wraps a declaration in a small shader file and loads it, and a material made
 * from that shader is asked for _A. The tables hold values that can be worked out, values that a
 * material cannot have, and sources of extreme depth or size. The log matters as much as the
 * number: a known value must leave no warning, and an unknown one exactly one warning with its
 * reason.
 */
using System.Globalization;
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Tests.Rendering;

/// <summary>A material starts from its shader's own values, which the engine works out as the compiler does.</summary>
public sealed class StartingValueTests() : TestWorld(shippedContent: true)
{
    /// <summary>A shader that gives <c>_A</c> a starting value, and that value as a material falls back on it.</summary>
    public static TheoryData<string, string> Folded =>
        new()
        {
            { "uniform int _A = 2147483647 + 1;", "-2147483648" },
            { "uniform int _A = 65536 * 65536;", "0" },
            { "uniform int _A = int(0xFFFFFFFFu);", "-1" },
            { "uniform int _A = -2147483647 * 2;", "2" },
            { "uniform uint _A = 3u * 0x80000000u;", "2147483648" },
            { "#define HALF 0.5\nuniform float _A = HALF;", "0.5" },
            {
                "#define SQUARE(x) ((x) * (x))\n#define TWICE(f, x) f(x) + f(x)\nuniform float _A = TWICE(SQUARE, 1.5);",
                "4.5"
            },
            { "#if 1\nuniform float _A = 1.0;\n#else\nuniform float _A = 2.0;\n#endif", "1" },
            {
                "#if defined(NOTHING) || __VERSION__ < 330\nuniform float _A = 1.0;\n"
                    + "#elif 2 > 1 && !defined NOTHING\nuniform float _A = 2.0;\n#else\nuniform float _A = 3.0;\n#endif",
                "2"
            },
            {
                "#ifdef SIMPLE\nfloat unused() {\n#else\nfloat unused() {\n#endif\n    return 0.0;\n}\n"
                    + "const float Far = 8.0;\nuniform float _A = Far;",
                "8"
            },
            { $"uniform float _A = {new string('(', 100)}0.25{new string(')', 100)};", "0.25" },
            { $"#define F(x) x\nuniform float _A = {Repeat("F(", 64)}0.25{Repeat(")", 64)};", "0.25" },
            { "#define F G(F)\n#define G(x) x\nconst float F = 0.5;\nuniform float _A = F;", "0.5" },
            { "uniform vec3 _A = refract(vec3(0.6, -0.8, 0.0), vec3(0.0, 1.0, 0.0), 0.5);", "0.3 -0.9539392 0" },
            { "uniform vec3 _A = refract(vec3(0.6, -0.8, 0.0), vec3(0.0, 1.0, 0.0), 2.0);", "0 0 0" },
            { "uniform vec2 _A = transpose(mat2(1.0, 2.0, 3.0, 4.0))[0];", "1 3" },
            { "uniform vec2 _A = inverse(mat2(1.0, 2.0, 3.0, 4.0))[1];", "1.5 -0.5" },
            { "uniform vec3 _A = inverse(mat3(2.0, 0.0, 0.0, 0.0, 4.0, 0.0, 1.0, 0.0, 1.0))[2];", "-0.5 0 1" },
            {
                "uniform float _A = determinant(mat3(2.0)) + determinant(mat4(vec4(2.0, 1.0, 0.0, 0.0),"
                    + " vec4(1.0, 2.0, 0.0, 0.0), vec4(0.0, 0.0, 1.0, 0.0), vec4(0.0, 0.0, 5.0, 3.0)));",
                "17"
            },
            { "uniform vec3 _A = outerProduct(vec3(1.0, 2.0, 3.0), vec2(1.0, 2.0))[1];", "2 4 6" },
            { "uniform vec2 _A = matrixCompMult(mat2(1.0, 2.0, 3.0, 4.0), mat2(2.0))[0];", "2 0" },
        };

    /// <summary>A shader that gives <c>_A</c> a starting value that a material cannot have, and why.</summary>
    public static TheoryData<string, string> Unknown =>
        new()
        {
            { "uniform int _A = 16777217;", "it starts at 16777217, which no float is" },
            { "uniform int _A = 123456789;", "it starts at 123456789, which no float is" },
            { "uniform float _A = float(__LINE__);", "the engine cannot fold its initialiser" },
            { "uniform float _A = intBitsToFloat(0x3f800000);", "the engine cannot fold its initialiser" },
            { "uniform mat3 _A = mat3(2.0);", "materials hold no mat3" },
            { "uniform ivec2 _A = ivec2(1, 2);", "materials hold no ivec2" },
            { "struct S { float a; };\nuniform S _A = S(1.0);", "the engine does not fold a struct's initialiser" },
            {
                "#ifdef SIMPLE\nuniform float _A = 1.0;\n#else\nuniform float _A = 2.0;\n#endif",
                "its variants start it at different values"
            },
            {
                "#if __LINE__ > 1\nuniform float _A = 1.0;\n#endif",
                "it depends on a condition of the preprocessor that the engine cannot work out"
            },
            {
                "#if (-9223372036854775807 - 1) / -1\nuniform float _A = 1.0;\n#endif",
                "it depends on a condition of the preprocessor that the engine cannot work out"
            },
            {
                "#if (-9223372036854775807 - 1) % -1\nuniform float _A = 1.0;\n#endif",
                "it depends on a condition of the preprocessor that the engine cannot work out"
            },
            { "uniform float _A = sign(sqrt(-1.0));", "it starts at NaN, which no float is" },
            {
                "struct S { float a; };\nuniform S _A[-1] = S[1](S(1.0));",
                "the engine does not fold a struct's initialiser"
            },
        };

    /// <summary>A shader that nests or grows without end, and why <c>_A</c> has no starting value then.</summary>
    public static TheoryData<string, string> Endless =>
        new()
        {
            {
                $"#define F(x) x\nuniform float _A = {Repeat("F(", 20_000)}1.0{Repeat(")", 20_000)};",
                "it depends on a condition of the preprocessor that the engine cannot work out"
            },
            {
                $"#if {Repeat("(", 20_000)}1{Repeat(")", 20_000)}\nuniform float _A = 1.0;\n#endif",
                "it depends on a condition of the preprocessor that the engine cannot work out"
            },
            {
                $"uniform float _A = {Repeat("-(", 20_000)}1.0{Repeat(")", 20_000)};",
                "the engine cannot fold its initialiser"
            },
            { "struct S { S a; };\nuniform S _A = S(S(1.0));", "the engine does not fold a struct's initialiser" },
            {
                "struct S { float a; };\nstruct T { S a; };\nstruct S { T a; };\nuniform S _A = S(T(1.0));",
                "the engine does not fold a struct's initialiser"
            },
            {
                "struct S0 { float a; };\n"
                    + string.Concat(Enumerable.Range(1, 20_000).Select(i => $"struct S{i} {{ S{i - 1} a; }};\n"))
                    + "uniform S20000 _A = S20000(1.0);",
                "the engine does not fold a struct's initialiser"
            },
            {
                "struct S { float a; };\nuniform S _A[2147483647] = S[2147483647](S(1.0));",
                "the engine does not fold a struct's initialiser"
            },
            {
                "struct E { };\nstruct S { E a[2147483647]; };\nuniform S _A[2147483647] = S[1](S(1.0));",
                "the engine does not fold a struct's initialiser"
            },
        };

    /// <summary>
    /// Integers wrap at 32 bits: 65536 * 65536 is 2 to the 32nd and gives 0, and 3u * 0x80000000u
    /// is 6442450944, which leaves 2147483648. Macros are expanded before the sum, so TWICE(SQUARE,
    /// 1.5) is 2.25 + 2.25 = 4.5. The two determinants are 8 and 3 * 3 = 9, together 17.
    /// </summary>
    [Theory]
    [MemberData(nameof(Folded))]
    public void A_material_starts_where_the_compiler_puts_the_uniform(string declaration, string value)
    {
        var material = new Material(Sample(declaration));

        // The count of words sets how many components are compared: "1 3" checks the first two.
        var numbers = Array.ConvertAll(value.Split(' '), word => float.Parse(word, CultureInfo.InvariantCulture));
        var start = material.GetVector("_A");
        // The tolerance is a millionth of the expected value, but no less than a millionth, so
        // that values near zero are not held to an impossible closeness.
        Assert.Equal(
            numbers,
            [.. Enumerable.Range(0, numbers.Length).Select(i => start[i])],
            (a, b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(1, MathF.Abs(a))
        );
        // A right number with a warning beside it is still a failure.
        Assert.Empty(TakeLog(LogLevel.Warning));
    }

    /// <summary>
    /// A float has 24 significant bits, so 16777217, one more than 2 to the 24th, cannot be held
    /// exactly. The lowest 64-bit integer divided by -1 would be 9223372036854775808, one above the
    /// highest, and .NET throws on it, so the condition must count as unknown instead. Two variants
    /// with different values leave no single answer for the material.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unknown))]
    public void A_starting_value_that_a_material_cannot_have_is_none_and_a_warning_names_the_shader_and_uniform(
        string declaration,
        string why
    )
    {
        var material = new Material(Sample(declaration));

        // The text is compared whole, so a change to the wording of a reason has to be made in the
        // tables too.
        Assert.Equal(
            $"The shader \"sample\" gives \"_A\" a starting value that materials do not know: {why}",
            Assert.Single(TakeLog(LogLevel.Warning))
        );
        // An unknown start falls back to zero, even where the source plainly gives a number such
        // as 123456789.
        Assert.Equal(Vector4.Zero, material.GetVector("_A"));
    }

    /// <summary>
    /// Some sources nest 20,000 deep, some have structs that contain themselves, and some are short
    /// but declare arrays of 2147483647 elements, so neither recursion nor a walk through the
    /// elements can be left without a limit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endless))]
    public void A_source_that_nests_or_grows_without_end_is_read_on_a_small_stack_and_a_warning_names_the_shader(
        string declaration,
        string why
    )
    {
        // Filled in on the other thread and read here after Join.
        Material? material = null;
        Exception? thrown = null;
        // On a small stack, so that the reader is seen to stop long before any thread's stack ends.
        var reading = new Thread(
            () =>
            {
                try
                {
                    material = new Material(Sample(declaration));
                }
                catch (Exception exception)
                {
                    // An exception that escaped the thread would end the whole test process, so it
                    // is carried back and checked there. A stack overflow cannot be caught: it
                    // would end the process in spite of this.
                    thrown = exception;
                }
            },
            256 << 10
        );
        reading.Start();
        // Waits for the thread to end, which also makes its writes to the two variables visible
        // here.
        reading.Join();

        Assert.Null(thrown);
        // The warning is looked for before GetVector is called on this thread, so it must come
        // from the work done on the small stack.
        Assert.Equal(
            $"The shader \"sample\" gives \"_A\" a starting value that materials do not know: {why}",
            Assert.Single(TakeLog(LogLevel.Warning))
        );
        Assert.Equal(Vector4.Zero, material!.GetVector("_A"));
    }

    /// <summary>
    /// Repeat("-(", 3) gives "-(-(-(". The tables use the same count for the closing brackets, so
    /// the nesting is deep but well formed.
    /// </summary>
    private static string Repeat(string part, int count) => string.Concat(Enumerable.Repeat(part, count));

    /// <summary>The shader "sample" in the content's folder of shaders, with these declarations.</summary>
    private Shader Sample(string declarations)
    {
        // The line break before main matters: a declaration may end in a directive such as #endif,
        // which needs a line to itself. Main uses _A, so each declaration has to provide a uniform
        // of that name.
        Write("shaders/sample.glsl", $"{declarations}\nvoid main() {{ use(_A); }}\n");
        // Found by its bare name, without the folder or extension, which is also the name the
        // warnings quote.
        return Shader.Find("sample")!;
    }

    /// <summary>
    /// Relies on loading a shader to log a warning for any starting value the engine cannot work
    /// out, so no material is made and no number is compared.
    /// </summary>
    [Fact]
    public void Every_shipped_shader_starts_every_uniform_where_the_compiler_does_in_every_variant()
    {
        var shaders = Resources.Library.Files.Where(file => file.Path.EndsWith(".glsl")).ToList();
        foreach (var file in shaders)
            Resources.Require<Shader>(file.Id);

        // With no shaders found, the loop would do nothing and the check for warnings would pass
        // for no reason.
        Assert.NotEmpty(shaders);
        Assert.Empty(TakeLog(LogLevel.Warning));
    }
}

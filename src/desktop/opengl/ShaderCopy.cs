/*
 * Turns one shader's source into OpenGL programs on demand, one for each pair of variant and mask
 * flag. Get looks the pair up and calls Compile only on a miss; Compile builds both stages from
 * the same source under different macros and links them. The programs live in the dictionary until
 * Dispose, so callers must not dispose what Get returns.
 */
using Silk.NET.OpenGL;

namespace Wendrel.Desktop.OpenGL;

/// <summary>The variants of one shader, each compiled when it is first needed.</summary>
/// <param name="compiled">Called after each compilation.</param>
internal sealed class ShaderCopy(GL gl, Shader shader, Action compiled) : IDisposable
{
    private readonly Dictionary<(ShaderVariant, bool), ShaderProgram?> programs = [];

    /// <summary>The variant's program; none when it does not compile, which is logged once.</summary>
    public ShaderProgram? Get(ShaderVariant variant, bool isMask)
    {
        if (!programs.TryGetValue((variant, isMask), out var program))
        {
            // A failure is stored as null like any other result, so a broken variant is neither
            // compiled nor logged again.
            programs[(variant, isMask)] = program = Compile(variant, isMask);
            compiled();
        }
        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program?.Dispose();
    }

    private ShaderProgram? Compile(ShaderVariant variant, bool isMask)
    {
        var macros = ShaderMacros.Of(variant, isMask);
        var head = $"#version 330 core\n#define {string.Join("\n#define ", macros)}\n";
        // A caster gets an empty fragment stage, so it writes depth but no colour.
        var fragment = variant.HasFlag(ShaderVariant.Caster) ? "void main() {}" : shader.Source;
        var handle = gl.CreateProgram();
        var log =
            AddStage(handle, ShaderType.VertexShader, $"{head}#define {ShaderMacros.Vertex}\n{shader.Source}")
            + AddStage(handle, ShaderType.FragmentShader, $"{head}#define {ShaderMacros.Fragment}\n{fragment}");
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) != 0)
            return new(gl, handle);

        Log.Error($"The shader \"{shader.Name}\" ({variant}) does not compile:\n{log}{gl.GetProgramInfoLog(handle)}");
        gl.DeleteProgram(handle);
        return null;
    }

    private string AddStage(uint program, ShaderType type, string source)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        gl.AttachShader(program, stage);
        var log = gl.GetShaderInfoLog(stage);
        // The stage is still attached here, so OpenGL only marks it and frees it along with the
        // program.
        gl.DeleteShader(stage);
        return log;
    }
}

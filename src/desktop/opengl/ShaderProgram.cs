using Silk.NET.OpenGL;

namespace Wendrel.Desktop.OpenGL;

/// <summary>
/// A linked program, and the values that its uniforms were last given. A uniform that neither the material nor the
/// globals set holds what the compiler gave it, which is the shader's own starting value whatever form that takes.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private const string BonesName = "_Bones[0]";

    private readonly GL gl;
    private readonly uint handle;
    private readonly List<Uniform> uniforms = [];
    private readonly int bones;

    public ShaderProgram(GL gl, uint handle)
    {
        (this.gl, this.handle) = (gl, handle);
        gl.UseProgram(handle);
        bones = gl.GetUniformLocation(handle, BonesName);
        for (var i = 0u; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(handle, i, out _, out var type);
            var (key, location) = (ShaderValues.KeyOf(name), gl.GetUniformLocation(handle, name));
            if (type is UniformType.Sampler2D or UniformType.Sampler2DShadow or UniformType.SamplerCube)
            {
                gl.Uniform1(location, Samplers.Length);
                Samplers = [.. Samplers, key];
            }
            else if (name != BonesName)
                uniforms.Add(new(key, location, type, Given(location, type)));
        }
    }

    /// <summary>The keys of the textures that it reads, in the order of the texture units.</summary>
    public int[] Samplers { get; } = [];

    public void Use(in DrawCall call)
    {
        gl.UseProgram(handle);
        foreach (var uniform in uniforms)
            if (!call.TryFindSet(uniform.Key, out var set))
            {
                if (uniform.Value is not null)
                    GiveBack(uniform);
            }
            else if (set.Matrix is var value && value != uniform.Value)
                Send(uniform, (uniform.Value = value).Value);
        if (bones >= 0)
            fixed (Affine* rows = call.Bones)
                gl.UniformMatrix3x4(bones, (uint)call.Bones.Length, false, (float*)rows);
    }

    public void Dispose() => gl.DeleteProgram(handle);

    /// <summary>What the compiler gave a uniform, as the bits that it is sent as: integers stay exact.</summary>
    private Matrix4x4 Given(int location, UniformType type)
    {
        var given = default(Matrix4x4);
        if (type is UniformType.Int or UniformType.Bool)
            gl.GetUniform(handle, location, (int*)&given);
        else
            gl.GetUniform(handle, location, (float*)&given);
        return given;
    }

    /// <summary>Sets a uniform back to what the compiler gave it.</summary>
    private void GiveBack(Uniform uniform)
    {
        uniform.Value = null;
        var given = uniform.Given;
        if (uniform.Type is UniformType.Int or UniformType.Bool)
            gl.Uniform1(uniform.Location, *(int*)&given);
        else
            Send(uniform, given);
    }

    private void Send(Uniform uniform, Matrix4x4 value)
    {
        var numbers = (float*)&value;
        switch (uniform.Type)
        {
            case UniformType.Float:
                gl.Uniform1(uniform.Location, 1, numbers);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(uniform.Location, 1, numbers);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(uniform.Location, 1, numbers);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(uniform.Location, 1, numbers);
                break;
            case UniformType.FloatMat4:
                gl.UniformMatrix4(uniform.Location, 1, false, numbers);
                break;
            case UniformType.Int or UniformType.Bool:
                gl.Uniform1(uniform.Location, (int)value.M11);
                break;
        }
    }

    /// <param name="Given">What the compiler gave it; for an integer, its bits.</param>
    private sealed record Uniform(int Key, int Location, UniformType Type, Matrix4x4 Given)
    {
        /// <summary>What it was last sent; null while it holds what the compiler gave it.</summary>
        public Matrix4x4? Value { get; set; }
    }
}

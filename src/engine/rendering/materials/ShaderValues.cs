namespace Kiroa.Engine.Rendering;

/// <summary>Named values for shaders' uniforms. Numbers, colours and vectors of one name are the same value.</summary>
public sealed class ShaderValues
{
    public const string MainTexture = "_MainTex";
    public const string MainColor = "_Color";

    internal static readonly int MainTextureKey = KeyOf(MainTexture);

    private readonly Dictionary<int, ShaderValue> values = [];

    public static int KeyOf(ReadOnlySpan<char> name) => NameHash.Of(name);

    public void SetFloat(string name, float value) => SetVector(name, new(value, 0, 0, 0));

    public void SetVector(string name, Vector4 value) => values[KeyOf(name)] = new(value);

    public void SetMatrix(string name, in Matrix4x4 value) => values[KeyOf(name)] = new(value);

    public void SetTexture(string name, Texture? texture) => values[KeyOf(name)] = new(texture);

    /// <summary>The value of that name; zero and no texture when there is none.</summary>
    public ShaderValue this[string name] => values.GetValueOrDefault(KeyOf(name));

    internal bool TryGet(int key, out ShaderValue value) => values.TryGetValue(key, out value);

    internal void Set(int key, in ShaderValue value) => values[key] = value;

    internal void CopyTo(ShaderValues other)
    {
        foreach (var (key, value) in values)
            other.values[key] = value;
    }
}

/// <summary>The value of one uniform, of whatever type: a vector is the matrix's first row.</summary>
public readonly record struct ShaderValue(Matrix4x4 Matrix, Texture? Texture = null)
{
    public ShaderValue(Vector4 vector)
        : this(new Matrix4x4 { X = vector }) { }

    public ShaderValue(Texture? texture)
        : this(default, texture) { }

    public Vector4 Vector => Matrix.X;
    public float Number => Matrix.M11;
}

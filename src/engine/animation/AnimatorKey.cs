namespace Kiroa.Engine.Animation;

/// <summary>Names a parameter or a state of an animator, by its name or by the name's <see cref="NameHash"/>.</summary>
public readonly record struct AnimatorKey(int Hash, string? Name = null)
{
    public static implicit operator AnimatorKey(int hash) => new(hash);

    public static implicit operator AnimatorKey(string? name) => new(NameHash.Of(name), name);

    public override string ToString() => Name is null ? $"with the hash {Hash}" : $"\"{Name}\"";
}

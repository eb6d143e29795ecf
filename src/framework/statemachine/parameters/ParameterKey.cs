namespace Kiroa.StateMachine.Parameters;

/// <summary>Addresses a parameter: pass its name or the hash of its name.</summary>
public readonly record struct ParameterKey(string? Name, int? Hash)
{
    public static implicit operator ParameterKey(string? name) => new(name, null);

    public static implicit operator ParameterKey(int hash) => new(null, hash);

    public bool Matches(string name, int hash) => Hash is null ? name == Name : hash == Hash;
}

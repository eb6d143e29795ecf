namespace Kiroa.Engine;

/// <summary>Numbers and GUIDs made from names. Saved games hold them, so they are the same in every process.</summary>
public static class NameHash
{
    /// <summary>32-bit FNV-1a over the name's UTF-16 units; 0 for an empty name.</summary>
    public static int Of(ReadOnlySpan<char> name)
    {
        if (name.IsEmpty)
            return 0;
        var hash = 2166136261;
        foreach (var unit in name)
            hash = (hash ^ unit) * 16777619;
        return (int)hash;
    }

    public static Guid GuidOf(string name) =>
        new(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(name)).AsSpan(0, 16));
}

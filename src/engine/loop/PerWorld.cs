namespace Kiroa.Engine;

/// <summary>
/// Holds what would otherwise be a mutable static: a value that is made on first use and forgotten when the
/// <see cref="World"/> ends. A disposable value is disposed then. This is what gives every test a fresh game.
/// </summary>
/// <example><c>private static readonly PerWorld&lt;List&lt;Camera&gt;&gt; cameras = new(() => []);</c></example>
public sealed class PerWorld<T>(Func<T>? create = null)
{
    private T value = default!;

    /// <summary>Whether this world has used the value yet.</summary>
    public bool IsCreated { get; private set; }

    public ref T Value
    {
        get
        {
            if (!IsCreated)
                Create();
            return ref value;
        }
    }

    private void Create()
    {
        var world = World.Current;
        value = create is null ? default! : create();
        IsCreated = true;
        world.AtEnd(Forget);
    }

    private void Forget()
    {
        if (create is not null)
            (value as IDisposable)?.Dispose();
        value = default!;
        IsCreated = false;
    }
}

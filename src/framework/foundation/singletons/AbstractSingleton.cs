namespace Kiroa;

/// <summary>A plain object that is made on first use and never replaced.</summary>
public abstract class AbstractSingleton<T> : ISingleton
    where T : AbstractSingleton<T>, new()
{
    private static readonly PerWorld<T?> s_instance = new();

    public static T Instance => s_instance.Value ??= new();
}

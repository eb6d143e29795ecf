namespace Kiroa;

/// <summary>A component singleton that ends with its scene.</summary>
public abstract class WeakComponentSingleton<T> : ComponentSingleton<T>
    where T : WeakComponentSingleton<T>
{
    protected override bool DoNotDestroyOnLoad => false;
}

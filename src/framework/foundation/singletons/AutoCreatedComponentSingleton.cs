namespace Kiroa;

/// <summary>A component singleton that makes its own scene object when it is first asked for.</summary>
public abstract class AutoCreatedComponentSingleton<T> : ComponentSingleton<T>
    where T : AutoCreatedComponentSingleton<T>
{
    public static new T Instance => ComponentSingleton<T>.Instance.OrNull() ?? CreateInstance();

    protected virtual HideFlags HiddenFlags => HideFlags.None;

    public static string GetName() => $"_{typeof(T).Name}";

    private static T CreateInstance()
    {
        var created = new SceneObject(GetName()).AddComponent<T>();
        created.SceneObject.HideFlags = created.HiddenFlags;
        return created;
    }
}

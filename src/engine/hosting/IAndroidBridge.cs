namespace Kiroa.Engine;

/// <summary>The way into the Android runtime. Only a host that runs there has one.</summary>
public interface IAndroidBridge
{
    /// <summary>The class whose field <see cref="CurrentActivity"/> holds the activity. The caller releases it.</summary>
    IAndroidObject OpenActivityHolder();

    const string CurrentActivity = "currentActivity";
}

/// <summary>A handle on a class or an object of the Android runtime. What goes wrong over there is thrown here.</summary>
public interface IAndroidObject : IDisposable
{
    T Call<T>(string method, params object?[] arguments);

    T Get<T>(string field);
}

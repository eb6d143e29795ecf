/*
 * Runs a scene load as a routine and keeps its state for others to query. LoadScene claims the
 * loading flag and starts the routine, which announces the start, waits for the operation,
 * announces the finish, and then clears the state. While the flag is set, further requests are
 * dropped, not queued.
 */
using System.Collections;

namespace Kiroa.Utilities;

/// <summary>The one way to change scenes: a single asynchronous load at a time, announced to listeners.</summary>
public static class SceneUtility
{
    private static readonly PerWorld<Action<string>?> onStartLoadLevel = new();
    private static readonly PerWorld<Action<string>?> onFinishedLoadLevel = new();
    private static readonly PerWorld<Operation?> loadOperation = new();
    private static readonly PerWorld<bool> isCurrentlyLoading = new();

    public static event Action<string>? OnStartLoadLevel
    {
        add => onStartLoadLevel.Value += value;
        remove => onStartLoadLevel.Value -= value;
    }

    /// <summary>Raised when the scene has loaded, while <see cref="IsCurrentlyLoading"/> is still true.</summary>
    public static event Action<string>? OnFinishedLoadLevel
    {
        add => onFinishedLoadLevel.Value += value;
        remove => onFinishedLoadLevel.Value -= value;
    }

    public static Operation? LoadOperation => loadOperation.Value;
    public static bool IsCurrentlyLoading => isCurrentlyLoading.Value;
    /// <summary>
    /// Falls back to 0 once a load has ended too, because the operation is cleared then.
    /// </summary>
    public static float LoadingProgress => LoadOperation?.Progress ?? 0;

    /// <summary>Starts a load, unless one is running. The callback also comes when the scene could not be loaded.</summary>
    public static void LoadScene(
        string sceneName,
        Action<string>? onCompleted = null,
        bool emptyScene = true,
        bool additive = false
    )
    {
        if (IsCurrentlyLoading)
        {
            Log.Warning("Tried to load two scenes simultaneously. Second loading skipped.");
            return;
        }
        // Claimed before the routine exists, so a start listener that asks for another scene is
        // already refused.
        isCurrentlyLoading.Value = true;
        Routine.Create(LoadSceneAsync(sceneName, onCompleted, additive));
    }

    private static IEnumerator LoadSceneAsync(string sceneName, Action<string>? onCompleted, bool additive)
    {
        Announce(onStartLoadLevel.Value, sceneName);
        SceneObjectPool.PreSceneLoad();
        loadOperation.Value = Scenes.LoadAsync(sceneName, additive ? SceneLoadMode.Additive : SceneLoadMode.Single);
        yield return LoadOperation;

        // Without an operation there was no load, so the finish is not announced; the reset and
        // the callback below still happen.
        if (LoadOperation is not null)
            Announce(onFinishedLoadLevel.Value, sceneName);
        Resources.UnloadUnusedAssets();
        (isCurrentlyLoading.Value, loadOperation.Value) = (false, null);
        // Comes after the reset, so the callback can itself start the next load.
        onCompleted?.Invoke(sceneName);
    }

    /// <summary>
    /// Calls the handlers one by one, each under its own guard, instead of invoking the combined
    /// delegate. With no listeners the delegate is null, which enumerates as empty.
    /// </summary>
    private static void Announce(Action<string>? handlers, string sceneName)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(() => handler(sceneName));
    }
}

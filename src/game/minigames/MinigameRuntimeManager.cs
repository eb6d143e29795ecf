/*
 * Keeps a list of running minigames, oldest first, each on a host object of its own that ticks it.
 * Starting adds a host at the end and disables the oldest; stopping removes the host, tells the
 * listeners, destroys its object and enables whichever host is then the oldest. With A running,
 * starting B gives [A, B] and A pauses; stopping B leaves [A], and A ticks again. Lookups go by
 * settings id or by runtime.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa;
using Wendrel.GameLogic.Minigames.StateMachine;

namespace Wendrel.GameLogic.Minigames;

/// <summary>Starts and stops minigames, across scene loads. The oldest stands still while another one runs.</summary>
public sealed class MinigameRuntimeManager : AutoCreatedComponentSingleton<MinigameRuntimeManager>
{
    private static readonly PerWorld<Action<MinigameRuntime>?> onMinigameStarted = new();
    private static readonly PerWorld<Action<MinigameRuntime>?> onMinigameStopped = new();

    private readonly List<MinigameRuntimeBehaviour> minigameRuntimes = [];

    public static event Action<MinigameRuntime>? OnMinigameStarted
    {
        add => onMinigameStarted.Value += value;
        remove => onMinigameStarted.Value -= value;
    }

    public static event Action<MinigameRuntime>? OnMinigameStopped
    {
        add => onMinigameStopped.Value += value;
        remove => onMinigameStopped.Value -= value;
    }

    /// <summary>The newest minigame, which is the one that the screens talk to.</summary>
    public static MinigameRuntime? Current => IsInitialized && Hosts is [.., var last] ? last.OrNull()?.Runtime : null;

    private static List<MinigameRuntimeBehaviour> Hosts => Instance.minigameRuntimes;
    private static MinigameRuntimeBehaviour? Head => Hosts.FirstOrDefault().OrNull();

    /// <summary>The graph's first state is entered inside this call. One that runs already is left as it is.</summary>
    public static MinigameRuntime? StartMinigame(MinigameSettings? minigame, IMinigameTarget? target)
    {
        if (!minigame.Exists())
        {
            Log.Error("The specified minigame is null.", Instance);
            return null;
        }
        if (TryGetMinigameRuntime(minigame, out var running))
            return running;
        var host = new SceneObject(minigame.Name).AddComponent<MinigameRuntimeBehaviour>();
        host.Transform.SetParent(Instance.Transform);
        // Read before the new host is listed: in an empty list the newcomer would otherwise be its
        // own head and get disabled below.
        var head = Head;
        // Listed before Initialize, because the first state runs inside that call and may already
        // stop this minigame, which requires finding its host in the list.
        Hosts.Add(host);
        var runtime = host.Initialize(minigame, target);
        onMinigameStarted.Value?.Invoke(runtime);
        // A minigame that has left in its first state will never switch the head on again.
        if (Hosts.Contains(host))
            head.OrNull()?.Enabled = false;
        return runtime;
    }

    public static bool StopMinigame(MinigameSettings? minigame) =>
        !minigame.Exists() ? Refuse("The specified minigame asset is null.")
        : TryGetMinigameRuntimeBehaviour(minigame, out var host) ? Stop(host)
        : Refuse("The specified minigame asset has no runtime behaviour.");

    public static bool StopMinigame(MinigameRuntime? runtime) =>
        TryGetMinigameRuntimeBehaviour(runtime, out var host)
            ? Stop(host)
            : Refuse("The specified minigame runtime has no behaviour.");

    /// <summary>
    /// The host must have been initialized, as its runtime goes to the listeners. Neither
    /// FinishMinigame nor CancelMinigame is called here.
    /// </summary>
    public static void StopMinigame(MinigameRuntimeBehaviour host)
    {
        host.Enabled = false;
        // Removed before the event, so that listeners reading Current no longer get this minigame.
        // The head is enabled only after they have run.
        Hosts.Remove(host);
        onMinigameStopped.Value?.Invoke(host.Runtime!);
        host.OrNull()?.SceneObject.Destroy();
        Head?.Enabled = true;
    }

    /// <summary>Tells nobody.</summary>
    public static void StopAllMinigames()
    {
        // Newest first. The list is emptied only after the loop, and no head is enabled, since
        // each listed host goes.
        for (var i = Hosts.Count - 1; i >= 0; i--)
            Hosts[i].OrNull()?.SceneObject.Destroy();
        Hosts.Clear();
    }

    /// <summary>
    /// A runtime works on its own copy of the graph, so the ids are compared, not the references.
    /// This also keeps StartMinigame from running two minigames with the same id.
    /// </summary>
    public static bool TryGetMinigameRuntimeBehaviour(
        MinigameSettings minigame,
        [NotNullWhen(true)] out MinigameRuntimeBehaviour? host
    ) => (host = Hosts.Find(listed => listed.Runtime?.MinigameSettingsInstance?.Id == minigame.Id)) is not null;

    public static bool TryGetMinigameRuntimeBehaviour(
        MinigameRuntime? runtime,
        [NotNullWhen(true)] out MinigameRuntimeBehaviour? host
    ) => (host = Hosts.Find(listed => listed.Runtime == runtime)) is not null;

    /// <summary>
    /// False as well when a host is listed but OrNull drops it or it has no runtime; StartMinigame
    /// then goes on to create a new host.
    /// </summary>
    public static bool TryGetMinigameRuntime(
        MinigameSettings minigame,
        [NotNullWhen(true)] out MinigameRuntime? runtime
    ) => (runtime = TryGetMinigameRuntimeBehaviour(minigame, out var host) ? host.OrNull()?.Runtime : null) is not null;

    private static bool Stop(MinigameRuntimeBehaviour host)
    {
        StopMinigame(host);
        return true;
    }

    private static bool Refuse(string reason)
    {
        Log.Error(reason, Instance);
        return false;
    }
}

using System.Collections.Concurrent;
using Kiroa.Engine.ImmediateGui;
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine;

/// <summary>
/// One running game on one host: the frame loop, and the lifetime of everything static (see <see cref="PerWorld{T}"/>).
/// There is one world at a time, on one thread at a time.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;

    private readonly List<Action>[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly Stack<Action> endings = [];
    private readonly Nursery nursery = new();

    public World(IHost host, WorldOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("The previous world has not been disposed.");
        current = this;
        Host = host;
        Options = options;
        Types = TypeCatalog.Of([typeof(World).Assembly, .. options.Assemblies]);
        Schedule(FramePhase.Gui, GuiState.RunFrame);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => current is not null;

    public IHost Host { get; }
    public WorldOptions Options { get; }
    public TypeCatalog Types { get; }

    /// <summary>Set when the player or the game has asked to quit. The host's loop then disposes the world.</summary>
    public bool IsQuitRequested { get; internal set; }

    /// <summary>While the window is away, time and sound stand and frames do nothing.</summary>
    public bool IsPaused { get; private set; }

    public event Action<bool>? PauseChanged;

    internal ConcurrentQueue<PixelTexture> LargePictures { get; } = [];
    internal HookLists Hooks { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal Reaper Reaper { get; } = new();
    internal GameClock Clock { get; } = new();

    /// <summary>Has a service's work done at one moment of every frame, for as long as the world lasts.</summary>
    public void Schedule(FramePhase phase, Action work) => phases[(int)phase].Add(work);

    public void RunFrame()
    {
        Input.State.Read(Host);
        SetPaused(!Input.State.HasFocus);
        if (IsPaused)
        {
            Clock.Skip(Host.Clock.Seconds);
            return;
        }

        Clock.BeginFrame(Host.Clock.Seconds);
        Input.State.AdvanceAxes(Clock.UnscaledDeltaTime);
        Run(FramePhase.Start);
        Hooks.RunFirstFrames();
        Run(FramePhase.Gestures);
        Run(FramePhase.Pointer);
        while (Clock.NextPhysicsStep())
        {
            Hooks.Run(Hook.PhysicsStep);
            Run(FramePhase.BeforeSimulation);
            Run(FramePhase.Simulation);
            Routines.Resume(ResumePoint.PhysicsStep);
        }
        Hooks.Run(Hook.Frame);
        Routines.Resume(ResumePoint.Frame);
        Run(FramePhase.Tweens, FramePhase.Animation);
        Hooks.Run(Hook.LateFrame);
        Run(FramePhase.LateTweens, FramePhase.Present);
        Routines.Resume(ResumePoint.EndOfFrame);
        Reaper.Sweep(Clock.Now);
        nursery.Tend();
    }

    /// <summary>Quits: runs every quit hook, then destroys everything, flushes the preferences and ends the services.</summary>
    public void Dispose()
    {
        if (current != this)
            return;
        try
        {
            RunEverywhere(Hook.Quit);
            Application.AnnounceQuit();
            Scenes.DestroyEverything();
            Preferences.FlushIfUsed();
            while (endings.TryPop(out var ending))
                Log.Guard(ending);
        }
        finally
        {
            current = null;
        }
    }

    internal void AtEnd(Action ending) => endings.Push(ending);

    private void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        RunEverywhere(paused ? Hook.Pause : Hook.Resume);
        Log.Guard(() => PauseChanged?.Invoke(IsPaused));
    }

    private static void RunEverywhere(Hook hook)
    {
        foreach (var component in Scenes.FindAll<Component>(includeInactive: true))
            if (component is { IsCreated: true, IsDestroyed: false })
                component.Run(hook);
    }

    private void Run(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
            Run(phase);
    }

    private void Run(FramePhase phase)
    {
        var work = phases[(int)phase];
        for (var i = 0; i < work.Count; i++)
            Log.Guard(work[i]);
    }
}

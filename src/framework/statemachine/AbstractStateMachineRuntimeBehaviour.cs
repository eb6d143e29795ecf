using Kiroa.Engine.Animation;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>Puts a state machine on a scene object: builds its runtime, ticks it while enabled, and disposes of it.</summary>
public abstract class AbstractStateMachineRuntimeBehaviour
    : CachedComponent,
        IParameterSource,
        IInverseKinematicsHandler
{
    [Authored]
    private List<ParameterOverride> parameterOverrides = [];

    /// <summary>None before the creation hook.</summary>
    public IStateMachineRuntime? Runtime { get; private set; }

    /// <summary>They are applied when a runtime is built, and never reach one that is already there.</summary>
    public IList<ParameterOverride> ParameterOverrides => parameterOverrides;

    /// <summary>The controller on which parameters are read and written.</summary>
    public abstract IStateMachineController? RuntimeController { get; }

    public IStateMachineParameter? GetParameter(ParameterKey key) => RuntimeController?.GetParameter(key);

    public void Play() => Runtime?.Start();

    public void Play(string stateName) => Runtime?.Play(stateName);

    public void Pause() => Runtime?.Pause();

    public void Continue() => Runtime?.Continue();

    public void Stop() => Runtime?.Stop();

    public void OnAnimatorIK(int layer) => Runtime?.OnAnimatorIK(layer);

    public void GetOverrides(IList<ParameterOverride> overrides)
    {
        overrides.Clear();
        parameterOverrides.ForEach(overrides.Add);
    }

    /// <summary>Leaves one override for each parameter that can have one. Those not enabled follow the defaults.</summary>
    public void SyncParameterOverridesFromControllerParameters()
    {
        var parameters = RuntimeController?.FindParameters(CanBeOverridden) ?? [];
        parameterOverrides.RemoveAll(values => !parameters.Exists(parameter => parameter.Name == values.ParameterName));
        foreach (var parameter in parameters)
            if (parameterOverrides.Find(values => values.ParameterName == parameter.Name) is not { } known)
                parameterOverrides.Add(new(parameter));
            else if (!known.Enabled)
                UpdateParameterOverride(known, parameter);
    }

    protected abstract IStateMachineRuntime CreateRuntime();

    /// <summary>Builds a runtime, and disposes of the one that it replaces.</summary>
    protected void InitializeStateMachineRuntime()
    {
        (var replaced, Runtime) = (Runtime, CreateRuntime());
        Runtime.ApplyParameterOverrides(parameterOverrides);
        replaced?.Dispose();
    }

    protected static void UpdateParameterOverride(ParameterOverride values, IStateMachineParameter parameter) =>
        values.FromStateMachineParameter(parameter);

    protected override void OnCreate()
    {
        base.OnCreate();
        InitializeStateMachineRuntime();
    }

    protected override void OnFrame() => Runtime?.Update();

    protected override void OnPhysicsStep() => Runtime?.FixedUpdate();

    protected override void OnLateFrame() => Runtime?.LateUpdate();

    protected override void OnDestroy()
    {
        if (!IsApplicationShuttingDown)
            Runtime?.Dispose();
    }

    private static bool CanBeOverridden(IStateMachineParameter parameter) =>
        parameter is { Type: not (ParameterType.Trigger or ParameterType.Instance), Hidden: false };
}

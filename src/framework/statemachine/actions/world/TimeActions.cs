namespace Kiroa.StateMachine.Actions.Time;

using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

/// <summary>Stores the length of the last frame.</summary>
public sealed class GetDeltaTime : StoreAction<float>
{
    [Authored]
    private bool unscaled = true;

    protected override float Compute() => unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
}

/// <summary>Stores the length of a physics step: in game time, or the real time that it takes at the current scale.</summary>
public sealed class GetFixedDeltaTime : StoreAction<float>
{
    [Authored]
    private bool unscaled = true;

    protected override float Compute() => unscaled ? Time.UnscaledPhysicsStep : Time.PhysicsStep;
}

/// <summary>Sets how fast the game runs.</summary>
public sealed class SetTimeScale : RepeatableAction
{
    [Authored]
    private FloatParameter timeScale = 1;

    protected override void Act() => Time.Scale = timeScale.Value;
}

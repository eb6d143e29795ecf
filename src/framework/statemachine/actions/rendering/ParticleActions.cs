/*
 * Actions that play, pause, stop, clear or simulate a particle system, or switch its emission.
 * ParticleCommand reads the shared includeChildren flag and hands it with the system to the
 * delegate from its subclass, so a further command of that shape needs only a lambda. Simulate and
 * EnableEmission take other inputs and override Act themselves.
 */
namespace Kiroa.StateMachine.Actions.ParticleSystem;

using Kiroa.Engine.Particles;
using Kiroa.Extensions;
using Kiroa.StateMachine.Parameters;

/// <summary>An action on the first particle system on or below an object.</summary>
public abstract class AbstractParticleSystemAction : ChildComponentAction<ParticleSystem>;

/// <summary>Gives the system a command, and those below it too with <c>includeChildren</c>.</summary>
public abstract class ParticleCommand(Action<ParticleSystem, bool> command) : AbstractParticleSystemAction
{
    [Authored]
    private BoolParameter includeChildren = new();

    /// <summary>
    /// The flag is read at each run, so a bound parameter can change the reach of the command
    /// between runs.
    /// </summary>
    protected sealed override void Act(ParticleSystem system) => command(system, includeChildren.Value);
}

public sealed class Play() : ParticleCommand((system, withChildren) => system.Play(withChildren));

public sealed class Pause() : ParticleCommand((system, withChildren) => system.Pause(withChildren));

public sealed class Stop() : ParticleCommand((system, withChildren) => system.Stop(withChildren));

public sealed class Clear() : ParticleCommand((system, withChildren) => system.Clear(withChildren));

/// <summary>Runs the system ahead by <c>time</c> seconds at once.</summary>
public sealed class Simulate : AbstractParticleSystemAction
{
    [Authored]
    private FloatParameter time = new();

    [Authored]
    private BoolParameter widthChildren = new();

    [Authored]
    private BoolParameter restart = new();

    [Authored]
    private BoolParameter fixedTimeStep = new();

    /// <summary>
    /// The three flags go in by position and have one type, so swapping two of them would still
    /// compile.
    /// </summary>
    protected override void Act(ParticleSystem system) =>
        system.Simulate(time.Value, widthChildren.Value, restart.Value, fixedTimeStep.Value);
}

public sealed class EnableEmission : AbstractParticleSystemAction
{
    [Authored]
    private BoolParameter enable = new();

    /// <summary>
    /// Starts as true, so that children are included unless the author says otherwise.
    /// </summary>
    [Authored]
    private BoolParameter includeChildren = true;

    protected override void Act(ParticleSystem system)
    {
        // EnableEmission takes no flag for children, so the systems are walked here. Without
        // includeChildren the list holds just this system, and one loop serves both cases.
        foreach (var each in includeChildren.Value ? system.GetComponentsInChildren<ParticleSystem>() : [system])
            each.EnableEmission(enable.Value);
    }
}

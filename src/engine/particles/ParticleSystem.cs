using System.Runtime.InteropServices;
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Particles;

/// <summary>Emits particles and moves them, on scaled time. <see cref="ParticleRenderer"/> is how they look.</summary>
public sealed class ParticleSystem : ParticleRenderer
{
    private static readonly PerWorld<List<ParticleSystem>> running = new(() =>
    {
        World.Current.Schedule(FramePhase.Particles, AdvanceAll);
        return [];
    });

    private readonly List<Particle> particles = [];
    private Vector3? lastPosition;
    private float owed;

    /// <summary>How long one run emits for.</summary>
    [Authored]
    public float Duration { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; }

    /// <summary>Whether it starts by itself whenever it is enabled.</summary>
    [Authored]
    public bool PlayOnCreation { get; set; } = true;

    /// <summary>While this is off, time runs and nothing is emitted.</summary>
    [Authored]
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    [Authored]
    public Spread EmissionRate { get; set; }

    [Authored]
    public Burst[] Bursts { get; set; } = [];

    [Authored]
    public int MaxParticles { get; set; } = 300;

    [Authored]
    public Emitter Emitter { get; set; } = new();

    [Authored]
    public Spread Lifetime { get; set; } = 1;

    [Authored]
    public Spread Speed { get; set; } = 1;

    [Authored]
    public Spread Size { get; set; } = 0.5f;

    [Authored]
    public Spread Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    [Authored]
    public Spread Spin { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    [Authored]
    public Color[] Colors { get; set; } = [];

    /// <summary>Downward acceleration, in metres a second squared; a negative one lifts.</summary>
    [Authored]
    public float Gravity { get; set; }

    /// <summary>How quickly particles lose their speed, in shares of it a second.</summary>
    [Authored]
    public float Drag { get; set; }

    /// <summary>Seconds into the current run.</summary>
    public float Time { get; set; }

    /// <summary>From <see cref="Play"/> until it is paused, or until emitting has ended and the last particle is gone.</summary>
    /// <summary>The sum of every <see cref="ShiftAll"/>, for others who remember places in the world.</summary>
    public static Vector3 TotalShift => Shader.Globals["_Shift"].Vector.AsVector3();

    public bool IsPlaying => !IsPaused && IsAlive(withChildren: false);

    public bool IsPaused { get; private set; }
    public bool IsEmitting { get; private set; }

    public override ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Goes on after a pause; otherwise starts a run, unless one is under way.</summary>
    public void Play(bool withChildren = true) => Each(withChildren, 0, static (system, _) => system.Start());

    public void Pause(bool withChildren = true) => Each(withChildren, 0, static (system, _) => system.IsPaused = true);

    /// <summary>Ends emitting. The particles that there are live out their time.</summary>
    public void Stop(bool withChildren = true) =>
        Each(withChildren, 0, static (system, _) => system.IsEmitting = system.IsPaused = false);

    public void Clear(bool withChildren = true) =>
        Each(withChildren, 0, static (system, _) => system.particles.Clear());

    /// <summary>Moves on by some seconds at once, and stays paused there.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true, bool fixedTimeStep = true) =>
        Each(
            withChildren,
            (seconds, restart, fixedTimeStep),
            static (system, how) => system.Skip(how.seconds, how.restart, how.fixedTimeStep)
        );

    /// <summary>Whether it has particles or will emit more.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsEmitting || particles.Count > 0)
            return true;
        if (withChildren)
        {
            using var family = Family();
            foreach (var system in family)
                if (system.IsAlive(withChildren: false))
                    return true;
        }
        return false;
    }

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(Vector3.Zero, 0);
    }

    /// <summary>Copies as many particles as fit, as they look now and placed in the world, and says how many.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var count = Math.Min(buffer.Length, particles.Count);
        for (var i = 0; i < count; i++)
            buffer[i] = AsSeen(particles[i]);
        return count;
    }

    /// <summary>For when the whole world is moved: moves its particles along, and the patterns of wind and water.</summary>
    public static void ShiftAll(Vector3 offset)
    {
        Shader.Globals.SetVector("_Shift", new(TotalShift + offset, 0));
        foreach (var system in running.Value)
        {
            system.lastPosition += offset;
            if (!system.IsLocal)
                foreach (ref var particle in CollectionsMarshal.AsSpan(system.particles))
                    particle.Position += offset;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        running.Value.Add(this);
        if (PlayOnCreation)
            Start();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        running.Value.Remove(this);
        IsEmitting = IsPaused = false;
        particles.Clear();
    }

    private static void AdvanceAll()
    {
        foreach (var system in running.Value)
            if (system.IsPlaying && Engine.Time.DeltaTime > 0)
                system.Advance(Engine.Time.DeltaTime);
    }

    private Snapshot<ParticleSystem> Family()
    {
        var family = new Snapshot<ParticleSystem>();
        SceneObject.GetComponentsInChildren(family.Items);
        return family;
    }

    private void Each<T>(bool withChildren, T argument, Action<ParticleSystem, T> act)
    {
        using var family = Family();
        foreach (var system in family)
            if (withChildren || system == this)
                act(system, argument);
    }

    private void Start()
    {
        var resumes = IsPaused && IsAlive(withChildren: false);
        if (!IsEmitting && !resumes)
            (IsEmitting, Time, owed, lastPosition) = (IsActiveAndEnabled, 0, 0, null);
        IsPaused = false;
    }

    private void Skip(float seconds, bool restart, bool inSteps)
    {
        if (restart)
        {
            particles.Clear();
            (IsEmitting, Time, owed, lastPosition) = (true, 0, 0, null);
        }
        var step = inSteps ? Engine.Time.PhysicsStep : seconds;
        for (var left = float.IsFinite(seconds) ? seconds : 0; left > 1e-6f; left -= step)
            Advance(MathF.Min(step, left));
        IsPaused = true;
    }

    private void Advance(float seconds)
    {
        var live = CollectionsMarshal.AsSpan(particles);
        var pull = Vector3.Down * Gravity;
        pull = IsLocal ? Transform.InverseTransformDirection(pull) : pull;
        var kept = 0;
        foreach (ref var particle in live)
            if (Move(ref particle, pull, seconds))
                live[kept++] = particle;
        CollectionsMarshal.SetCount(particles, kept);

        var way = IsLocal ? Vector3.Zero : Transform.Position - lastPosition ?? Vector3.Zero;
        lastPosition = Transform.Position;
        for (var left = seconds; IsEmitting && left > 0; )
        {
            var run = MathF.Max(Duration, Engine.Time.PhysicsStep);
            var span = Math.Clamp(run - Time, 0, left);
            if (EmissionEnabled)
                EmitDuring(span, way);
            (Time, left) = (Time + span, left - span);
            if (left > 0 || Time >= run)
                (IsEmitting, Time) = (Loop, Loop ? 0 : run);
        }
    }

    private bool Move(ref Particle particle, Vector3 pull, float seconds)
    {
        particle.Velocity = (particle.Velocity + pull * seconds) / (1 + Drag * seconds);
        particle.Position += particle.Velocity * seconds;
        particle.Rotation += particle.Spin * seconds;
        return (particle.Age += seconds) < particle.Lifetime;
    }

    /// <summary>Steady particles are spread along the way that the system came, so that a fast trail has no gaps.</summary>
    private void EmitDuring(float seconds, Vector3 way)
    {
        foreach (var burst in Bursts)
            if (burst.Time >= Time && burst.Time < Time + seconds)
                Emit(burst.Count);
        owed += EmissionRate.Pick() * seconds;
        var count = (int)owed;
        owed -= count;
        for (var i = 0; i < count; i++)
            Spawn(-way * i / count, seconds * i / count);
    }

    private void Spawn(Vector3 offset, float age)
    {
        if (particles.Count >= MaxParticles)
            return;
        var (position, direction) = Emitter.Pick();
        var scale = IsLocal ? 1 : Scale;
        var particle = new Particle
        {
            Position = IsLocal ? position : Transform.TransformPoint(position) + offset,
            Velocity = (IsLocal ? direction : Transform.TransformDirection(direction)) * (Speed.Pick() * scale),
            Rotation = Rotation.Pick(),
            Spin = Spin.Pick(),
            Size = Size.Pick() * scale,
            Color = Colors.Length == 0 ? Color.White : Colors[Rng.Range(0, Colors.Length)],
            Lifetime = Lifetime.Pick(),
            Axis = Mesh is null ? Vector3.Forward : Rng.PointOnSphere,
        };
        if (Move(ref particle, Vector3.Zero, age))
            particles.Add(particle);
    }
}

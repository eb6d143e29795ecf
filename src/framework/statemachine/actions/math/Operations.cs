namespace Kiroa.StateMachine;

using Kiroa.StateMachine.Parameters;

/// <summary>Writes a function of <c>value</c> to <c>result</c>.</summary>
public abstract class Function<T, TResult>(Func<T, TResult> function) : ResultAction<TResult>
{
    [Authored]
    private Slot<T> value = Slot.Of<T>();

    protected sealed override TResult Compute() => function(value.Value);
}

/// <summary>Writes a function of <c>vector</c> to <c>result</c>.</summary>
public abstract class VectorFunction<T, TResult>(Func<T, TResult> function) : ResultAction<TResult>
{
    [Authored]
    private Slot<T> vector = Slot.Of<T>();

    protected sealed override TResult Compute() => function(vector.Value);
}

/// <summary>Writes a function of <c>a</c> and <c>b</c> to <c>result</c>.</summary>
public abstract class BinaryOperation<T, TResult>(Func<T, T, TResult> operation, bool everyFrame = false)
    : ResultAction<TResult>(everyFrame)
{
    [Authored]
    private Slot<T> a = Slot.Of<T>();

    [Authored]
    private Slot<T> b = Slot.Of<T>();

    protected sealed override TResult Compute() => operation(a.Value, b.Value);
}

/// <summary>Writes a function of <c>from</c> and <c>to</c> to <c>result</c>.</summary>
public abstract class Measurement<T, TResult>(Func<T, T, TResult> measure) : ResultAction<TResult>
{
    [Authored]
    private Slot<T> from = Slot.Of<T>();

    [Authored]
    private Slot<T> to = Slot.Of<T>();

    protected sealed override TResult Compute() => measure(from.Value, to.Value);
}

/// <summary>Writes a function of <c>direction</c> and <c>normal</c> to <c>result</c>.</summary>
public abstract class SurfaceOperation<T>(Func<T, T, T> operation) : ResultAction<T>
{
    [Authored]
    private Slot<T> direction = Slot.Of<T>();

    [Authored]
    private Slot<T> normal = Slot.Of<T>();

    protected sealed override T Compute() => operation(direction.Value, normal.Value);
}

/// <summary>Writes one fixed value to <c>result</c>.</summary>
public abstract class Constant<T>(T constant) : LibraryAction
{
    [Authored, Output]
    private Slot<T> result = Slot.Of<T>();

    protected sealed override void Act() => result.Value = constant;
}

/// <summary>Goes a share of a way in each frame: the frame's length times <c>smooth</c>, or, when <c>unscaled</c>, its bare real length.</summary>
public abstract class FrameBlend<T>() : ResultAction<T>(everyFrame: true)
{
    [Authored]
    private FloatParameter smooth = new();

    [Authored]
    private bool unscaled;

    protected float Share => unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime * smooth.Value;
}

/// <summary>A blend from <c>a</c> to <c>b</c>.</summary>
public abstract class VectorBlend<T>(Func<T, T, float, T> blend) : FrameBlend<T>
{
    [Authored]
    private Slot<T> a = Slot.Of<T>();

    [Authored]
    private Slot<T> b = Slot.Of<T>();

    protected sealed override T Compute() => blend(a.Value, b.Value, Share);
}

/// <summary>One step of a spring that pulls <c>current</c> to <c>target</c>. Its velocity carries over from one visit to the next.</summary>
public abstract class Smoothing<T>(Smoothing<T>.Step step, float defaultSmoothTime = 0, bool everyFrame = true)
    : ResultAction<T>(everyFrame)
    where T : struct
{
    [Authored]
    private Slot<T> current = Slot.Of<T>();

    [Authored]
    private Slot<T> target = Slot.Of<T>();

    [Authored]
    private FloatParameter smoothTime = defaultSmoothTime;

    [Authored]
    private FloatParameter maxSpeed = new();

    [Authored]
    private FloatParameter deltaTime = new();

    private T currentVelocity;

    public delegate T Step(T current, T target, ref T velocity, float smoothTime, float deltaTime, float maxSpeed);

    protected sealed override T Compute() =>
        step(current.Value, target.Value, ref currentVelocity, smoothTime.Value, deltaTime.Value, maxSpeed.Value);
}

/// <summary>The vector <c>a</c> times <c>multiplier</c>.</summary>
public abstract class VectorProduct<T>(Func<T, float, T> multiply) : ResultAction<T>
{
    [Authored]
    private Slot<T> a = Slot.Of<T>();

    [Authored]
    private FloatParameter multiplier = new();

    protected sealed override T Compute() => multiply(a.Value, multiplier.Value);
}

/// <summary>The vector <c>a</c> divided by the number <c>b</c>.</summary>
public abstract class VectorQuotient<T>(Func<T, float, T> divide) : ResultAction<T>
{
    [Authored]
    private Slot<T> a = Slot.Of<T>();

    [Authored]
    private FloatParameter b = new();

    protected sealed override T Compute() => divide(a.Value, b.Value);
}

/// <summary>A step of at most <c>maxDistanceDelta</c> on the way between <c>from</c> and <c>to</c>.</summary>
public abstract class VectorStep<T>(Func<T, T, float, T> step) : ResultAction<T>(everyFrame: true)
{
    [Authored]
    private Slot<T> from = Slot.Of<T>();

    [Authored]
    private Slot<T> to = Slot.Of<T>();

    [Authored]
    private FloatParameter maxDistanceDelta = new();

    protected sealed override T Compute() => step(from.Value, to.Value, maxDistanceDelta.Value);
}

namespace Kiroa.StateMachine.Actions.Random;

using System.Numerics;
using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

/// <summary>Draws a point and scales it by <c>radius</c>. Of a point in space only x and y are kept.</summary>
public abstract class RandomPoint(Func<Vector2> draw) : ResultAction<Vector2>
{
    [Authored]
    private FloatParameter radius = 1;

    protected sealed override Vector2 Compute() => draw() * radius.Value;
}

public sealed class InsideCircle() : RandomPoint(() => Rng.PointInDisc);

public sealed class InsideSphere() : RandomPoint(() => Rng.PointInBall.XY);

public sealed class OnSphere() : RandomPoint(() => Rng.PointOnSphere.XY);

/// <summary>Draws a number from <c>min</c> to <c>max</c>, which a float can reach and a whole number cannot.</summary>
public abstract class RandomRange<T>(Func<T, T, T> draw) : StoreAction<T>
{
    [Authored]
    private Slot<T> min = Slot.Of<T>();

    [Authored]
    private Slot<T> max = Slot.Of<T>();

    protected sealed override T Compute() => draw(min.Value, max.Value);
}

public sealed class RandomRangeFloat() : RandomRange<float>(Rng.Range);

public sealed class RandomRangeInt() : RandomRange<int>(Rng.Range);

/// <summary>Draws a number from 0 to 1.</summary>
public sealed class RandomValue : StoreAction<float>
{
    protected override float Compute() => Rng.Value;
}

/// <summary>Draws a rotation.</summary>
public class Rotation : ResultAction<Quaternion>
{
    protected sealed override Quaternion Compute() => Rng.Rotation;
}

/// <summary>The same draw as <see cref="Rotation"/>, which already favours none.</summary>
public sealed class RotationUniform : Rotation;

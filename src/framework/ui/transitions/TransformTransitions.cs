/*
 * Each concrete class supplies the tween that takes an element from its authored placement to its
 * hidden one. AbstractTransition calls CreateTween on first use, keeps the result and plays it in
 * either direction, so one definition serves both showing and hiding. Field values changed after
 * that first use do not reach the kept tween.
 */
using Kiroa.Engine.Tweening;

namespace Kiroa.UI.Transition;

/// <summary>Hides an element by moving, turning or scaling it.</summary>
public abstract class AbstractTransformTransition : AbstractTransition
{
    [Authored]
    protected bool islocal = true;

    /// <summary>Whether the values are offsets from the authored placement.</summary>
    [Authored]
    protected bool isRelativ = true;

    /// <summary>
    /// PositionTransition uses it only while time is 0 or less; the other tweens here take time as
    /// it is.
    /// </summary>
    [Authored]
    protected float speed = -1;
}

public class PositionTransition : AbstractTransformTransition
{
    [Authored]
    private Vector3 position;

    protected override Tween CreateTween() =>
        new Tween(Transform, DurationOf(position.Length(), speed), CreateConfig()).Add(
            TweenProperty.Position(position, isRelativ, islocal)
        );
}

public class RotationTransition : AbstractTransformTransition
{
    [Authored]
    private Quaternion rotation = Quaternion.Identity;

    protected override Tween CreateTween() =>
        new Tween(Transform, time, CreateConfig()).Add(TweenProperty.Rotation(rotation, isRelativ, islocal));
}

public class ScaleTransition : AbstractTransformTransition
{
    [Authored]
    private Vector3 scale = Vector3.One;

    protected override Tween CreateTween() =>
        new Tween(Transform, time, CreateConfig()).Add(TweenProperty.Scale(scale, isRelativ));
}

public class TransformTransition : AbstractTransformTransition
{
    [Authored]
    private Vector3 position;

    [Authored]
    private Quaternion rotation = Quaternion.Identity;

    /// <summary>
    /// Zero changes nothing as an offset, but with isRelativ off it shrinks the element to nothing.
    /// </summary>
    [Authored]
    private Vector3 scale;

    protected override Tween CreateTween() =>
        new Tween(Transform, time, CreateConfig())
            .Add(TweenProperty.Position(position, isRelativ, islocal))
            .Add(TweenProperty.Rotation(rotation, isRelativ, islocal))
            .Add(TweenProperty.Scale(scale, isRelativ));
}

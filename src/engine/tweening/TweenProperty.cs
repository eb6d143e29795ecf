using System.Reflection;

namespace Kiroa.Engine.Tweening;

/// <summary>
/// One thing that a tween changes on its target. Values are floats, ints, colours, vectors and rotations; a relative
/// end value counts from the start value. The makers for transforms are in <see cref="TransformProperties"/>.
/// </summary>
public abstract class TweenProperty
{
    internal bool IsCaptured { get; set; }

    public static TweenProperty Of<T>(Func<T> get, Action<T> set, T end, bool relative = false)
        where T : struct => new ValueProperty<object, T>(_ => get(), (_, value) => set(value), end, relative);

    /// <summary>A value of the tween's target, which must be a <typeparamref name="TTarget"/>.</summary>
    public static TweenProperty Of<TTarget, T>(
        Func<TTarget, T> get,
        Action<TTarget, T> set,
        T end,
        bool relative = false
    )
        where T : struct => new ValueProperty<TTarget, T>(get, set, end, relative);

    /// <summary>The property of that name, in either case, of the tween's target.</summary>
    public static TweenProperty Named<T>(string name, T end, bool relative = false)
        where T : struct
    {
        Func<T>? get = null;
        Action<T>? set = null;
        return new ValueProperty<object, T>(
            target => (get ??= Find<T>(target, name).GetMethod!.CreateDelegate<Func<T>>(target))(),
            (target, value) => (set ??= Find<T>(target, name).SetMethod!.CreateDelegate<Action<T>>(target))(value),
            end,
            relative
        );
    }

    internal void Show(object target, float time, float eased)
    {
        if (!IsCaptured)
            Capture(target);
        IsCaptured = true;
        Apply(target, time, eased);
    }

    /// <summary>Remembers the target's state as the start.</summary>
    protected abstract void Capture(object target);

    /// <summary>Shows the state at a share of the iteration's <paramref name="time"/> and of the way.</summary>
    protected abstract void Apply(object target, float time, float way);

    private static PropertyInfo Find<T>(object target, string name) =>
        target
            .GetType()
            .GetProperty(
                name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase
            )
            is { CanRead: true, CanWrite: true } property
        && property.PropertyType == typeof(T)
            ? property
            : throw new MissingMemberException($"{target.GetType().Name} has no {typeof(T).Name} \"{name}\" to tween.");
}

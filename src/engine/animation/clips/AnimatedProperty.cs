using System.Linq.Expressions;

namespace Kiroa.Engine.Animation;

/// <summary>How the values of a property combine.</summary>
internal enum ValueKind
{
    Amount,
    Rotation,
    Factor,
    Switch,
}

/// <summary>Something of a scene object that clips can key. Every value travels as four numbers.</summary>
internal sealed record AnimatedProperty(
    string Name,
    Type ValueType,
    ValueKind Kind,
    Type Owner,
    Func<Component, Vector4> Get,
    Action<Component, Vector4> Set
)
{
    public static AnimatedProperty Position { get; } =
        new(
            "position",
            typeof(Vector3),
            ValueKind.Amount,
            typeof(Transform),
            owner => Pack(owner.Transform.LocalPosition),
            (owner, value) => owner.Transform.LocalPosition = value.AsVector3()
        );

    public static AnimatedProperty Rotation { get; } =
        new(
            "rotation",
            typeof(Vector3),
            ValueKind.Rotation,
            typeof(Transform),
            owner => owner.Transform.LocalRotation.AsVector4(),
            (owner, value) => owner.Transform.LocalRotation = value.AsQuaternion()
        );

    public static AnimatedProperty Scale { get; } =
        new(
            "scale",
            typeof(Vector3),
            ValueKind.Factor,
            typeof(Transform),
            owner => Pack(owner.Transform.LocalScale),
            (owner, value) => owner.Transform.LocalScale = value.AsVector3()
        );

    public static AnimatedProperty Active { get; } =
        new(
            "active",
            typeof(bool),
            ValueKind.Switch,
            typeof(Transform),
            owner => Pack(owner.SceneObject.IsSwitchedOn),
            (owner, value) => owner.SceneObject.SetActive(ToBoolean(value))
        );

    /// <summary>An authored member of a component; null unless it is a number, a vector, a colour or a truth value.</summary>
    public static AnimatedProperty? Of(Type owner, AuthoredMember member)
    {
        if (typeof(AnimatedProperty).GetMethod($"To{member.Type.Name}", [typeof(Vector4)]) is not { } unpack)
            return null;
        // Compiled, because reflection would box a value in every frame.
        var (component, packed) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(Vector4)));
        var place = Expression.MakeMemberAccess(Expression.Convert(component, owner), member.Info);
        var read = Expression.Call(typeof(AnimatedProperty).GetMethod(nameof(Pack), [member.Type])!, place);
        var write = Expression.Assign(place, Expression.Call(unpack, packed));
        return new(
            member.Info.Name,
            member.Type,
            member.Type == typeof(bool) ? ValueKind.Switch : ValueKind.Amount,
            owner,
            Expression.Lambda<Func<Component, Vector4>>(read, component).Compile(),
            Expression.Lambda<Action<Component, Vector4>>(write, component, packed).Compile()
        );
    }

    public static Vector4 Pack(bool value) => Pack(value ? 1f : 0);

    public static Vector4 Pack(int value) => Pack((float)value);

    public static Vector4 Pack(float value) => new(value, 0, 0, 0);

    public static Vector4 Pack(Vector2 value) => new(value, 0, 0);

    public static Vector4 Pack(Vector3 value) => new(value, 0);

    public static Vector4 Pack(Color value) => value;

    public static bool ToBoolean(Vector4 value) => value.X >= 0.5f;

    public static int ToInt32(Vector4 value) => Scalar.RoundToInt(value.X);

    public static float ToSingle(Vector4 value) => value.X;

    public static Vector2 ToVector2(Vector4 value) => value.AsVector2();

    public static Vector3 ToVector3(Vector4 value) => value.AsVector3();

    public static Color ToColor(Vector4 value) => value;

    /// <summary>A value between two others. A rotation takes the short way, and is not yet of length 1.</summary>
    public Vector4 Between(Vector4 from, Vector4 to, float t) => from + (Near(to, from) - from) * t;

    /// <summary>The value itself, or for a rotation whichever of its two forms lies nearer to another.</summary>
    public Vector4 Near(Vector4 value, Vector4 other) =>
        Kind == ValueKind.Rotation && Vector4.Dot(value, other) < 0 ? -value : value;

    /// <summary>A value moved, turned or scaled by a change.</summary>
    public Vector4 Changed(Vector4 value, Vector4 change) =>
        Kind switch
        {
            ValueKind.Rotation => (value.AsQuaternion() * change.AsQuaternion()).AsVector4(),
            ValueKind.Factor => value * change,
            _ => value + change,
        };

    /// <summary>The change that leads from one value to another.</summary>
    public Vector4 Change(Vector4 from, Vector4 to) =>
        Kind switch
        {
            ValueKind.Rotation => (Quaternion.Conjugate(from.AsQuaternion()) * to.AsQuaternion()).AsVector4(),
            ValueKind.Factor => to / Vector4.CopySign(Vector4.Max(Vector4.Abs(from), new(VectorMath.Tiny)), from),
            _ => to - from,
        };
}

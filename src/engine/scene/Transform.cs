using System.Runtime.InteropServices;

namespace Kiroa.Engine;

/// <summary>Where a scene object is, and its place in the tree. World values are worked out when they are asked for.</summary>
public class Transform : Component
{
    private List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private bool isStale = true;
    private int version;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A live view: take a copy before a loop that adds, moves or destroys children at once.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => children.Count;

    [Authored]
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Invalidate();
        }
    }

    [Authored]
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value.Normalized;
            Invalidate();
        }
    }

    [Authored]
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world; exact unless a rotated object has an unevenly scaled parent.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : localScale * Parent.WorldScale;

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public ref readonly Matrix4x4 LocalToWorld => ref Fresh().localToWorld;

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverse;

    /// <summary>A number that differs whenever the placement in the world may have changed, for caches to compare.</summary>
    public int Version => Fresh().version;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.SceneObject.RunHere(Hook.ChildrenChanged);
        }
    }

    internal Scene? RootScene { get; private set; }

    private List<Transform>? Siblings => Parent?.children ?? RootScene?.RootList;

    /// <summary>Moves the object under another, or with none to the root of the active scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
        {
            Log.Error($"\"{Name}\" cannot become a child of itself or of what is below it.", this);
            return;
        }

        var (previous, position, turn, scale) = (Parent, Position, Rotation, WorldScale);
        Link(parent, parent is null && SceneObject.Scene is not null ? Scenes.Active : null);
        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = turn;
            var relative = scale / (parent?.WorldScale ?? Vector3.One);
            LocalScale = relative.IsFinite() ? relative : localScale;
        }
        SceneObject.UpdateActivity();

        using var tree = SceneObject.Tree();
        foreach (var component in tree)
            if (component is { IsCreated: true, IsDestroyed: false })
                component.Run(Hook.ParentChanged);
        previous?.SceneObject.RunHere(Hook.ChildrenChanged);
        parent?.SceneObject.RunHere(Hook.ChildrenChanged);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent is not null && Parent.IsWithin(ancestor);

    /// <summary>The child of a name, or the object at the end of a path of names such as <c>Body/Head</c>.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        foreach (var child in children)
            if ((slash < 0 ? path : path[..slash]).SequenceEqual(child.Name))
                if ((slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                    return found;
        return null;
    }

    public void SetLocalPlacement(Vector3 position, Quaternion turn, Vector3 scale)
    {
        (localRotation, localScale) = (turn, scale);
        LocalPosition = position;
        Invalidate();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion turn) => (Position, Rotation) = (position, turn);

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? Rotation * offset : offset;

    public void Rotate(Vector3 angles, Space space = Space.Self) => Rotate(Quaternion.Euler(angles), space);

    public void Rotate(Quaternion turn, Space space = Space.Self)
    {
        if (space == Space.Self)
            LocalRotation *= turn;
        else
            Rotation = turn * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var turn = Quaternion.AngleAxis(angle, axis);
        SetPositionAndRotation(point + turn * (Position - point), turn * Rotation);
    }

    /// <summary>Turns the forward axis to a point. Looking at one's own position changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (!point.Approximately(Position))
            Rotation = Quaternion.LookRotation(point - Position, up ?? Vector3.Up);
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformPoint(Vector3 point) => InverseTransformVector(point - Position);

    public Vector3 InverseTransformVector(Vector3 vector) => WorldToLocal.TransformVector(vector);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    /// <summary>A transform lives and dies with its scene object.</summary>
    public sealed override void DestroyNow() =>
        Log.Error("A transform cannot be destroyed by itself; destroy its scene object.", this);

    /// <summary>Says that the local placement has changed. A subclass that derives its position calls it too.</summary>
    protected void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    internal void MoveToRootOf(Scene scene)
    {
        if (RootScene == scene)
            return;
        Link(null, scene);
        SceneObject.UpdateActivity();
    }

    /// <summary>Changes the tree, and nothing else.</summary>
    internal void Link(Transform? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        (Parent, RootScene) = (parent, scene);
        Siblings?.Add(this);
        Invalidate();
    }

    /// <summary>Takes over the place and the children of an object's earlier transform.</summary>
    internal void Replace(Transform old)
    {
        (SceneObject, Parent, RootScene, children) = (old.SceneObject, old.Parent, old.RootScene, old.children);
        if (Siblings is { } siblings)
            siblings[siblings.IndexOf(old)] = this;
        foreach (var child in children)
        {
            child.Parent = this;
            child.Invalidate();
        }
        // An object that was never moved has no position worth keeping, and a subclass may have one of its own.
        SetLocalPlacement(
            old.LocalPosition.Equals(default) ? LocalPosition : old.LocalPosition,
            old.localRotation,
            old.localScale
        );
        (old.Parent, old.RootScene, old.children, old.IsDestroyed) = (null, null, [], true);
    }

    private Transform Fresh()
    {
        if (!isStale)
            return this;
        var local = Matrix4x4.Placement(LocalPosition, localRotation, localScale);
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        rotation = Parent is null ? localRotation : Parent.rotation * localRotation;
        isStale = false;
        version++;
        return this;
    }
}

/// <summary>Whose axes a movement follows.</summary>
public enum Space
{
    World,
    Self,
}

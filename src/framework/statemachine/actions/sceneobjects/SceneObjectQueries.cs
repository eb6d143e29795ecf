namespace Kiroa.StateMachine.Actions.SceneObject;

using System.Numerics;
using Kiroa.Attributes;
using Kiroa.Engine;
using Kiroa.Extensions;
using Kiroa.StateMachine.Parameters;

/// <summary>Writes something about the object to <c>result</c>.</summary>
public abstract class SceneObjectQuery<T> : AbstractSceneObjectAction
{
    [Authored, Output]
    private Slot<T> result = Slot.Of<T>();

    protected virtual bool CanAnswer => true;

    protected sealed override void Act(SceneObject target)
    {
        if (CanAnswer)
            result.Value = Answer(target);
    }

    protected abstract T Answer(SceneObject target);
}

/// <summary>A query with an <c>everyFrame</c> flag.</summary>
public abstract class RepeatableQuery<T> : SceneObjectQuery<T>
{
    [Authored]
    protected sealed override bool EveryFrame { get; set; }
}

/// <summary>A query about the class of component that <c>type</c> names.</summary>
public abstract class ComponentQuery : SceneObjectQuery<EngineObject?>
{
    [Authored, TypeSelection(typeof(Component))]
    protected string type = "";
}

/// <summary>Adds a component; with an unknown class it adds nothing.</summary>
public sealed class AddComponent : ComponentQuery
{
    protected override bool CanAnswer => TypeNames.Find<Component>(type) is { IsAbstract: false };

    protected override EngineObject Answer(SceneObject target) => target.AddComponent(TypeNames.Find<Component>(type)!);
}

/// <summary>The object's own component of that class, or none.</summary>
public sealed class GetComponent : ComponentQuery
{
    protected override EngineObject? Answer(SceneObject target) =>
        TypeNames.Find<Component>(type) is { } wanted ? target.GetComponent(wanted) : null;
}

/// <summary>The first such component on or below the object; with an unknown class it writes nothing.</summary>
public sealed class GetComponentInChildren : ComponentQuery
{
    [Authored]
    private bool includeInactive;

    private Type? Wanted => TypeNames.FindEngineFirst<Component>(type);

    protected override bool CanAnswer => Wanted is not null;

    protected override EngineObject? Answer(SceneObject target) =>
        target.GetComponentsInChildren<Component>(includeInactive).Find(Wanted!.IsInstanceOfType);
}

/// <summary>The object at a name or path below this one.</summary>
public sealed class FindChildWithName : SceneObjectQuery<SceneObject?>
{
    [Authored]
    private StringParameter childName = new();

    protected override SceneObject? Answer(SceneObject target) => target.FindChildWithName(childName.Value ?? "");
}

/// <summary>The nearest other active object with the tag; the first of equally near ones.</summary>
public sealed class FindClosestWithTag : RepeatableQuery<SceneObject?>
{
    [Authored, Tag]
    private string tag = "";

    public static SceneObject? GetClosestSceneObjectWithTag(SceneObject source, string tag) =>
        Scenes
            .FindTagged(tag)
            .Where(other => other != source)
            .MinBy(other => Vector3.DistanceSquared(other.Transform.Position, source.Transform.Position));

    protected override SceneObject? Answer(SceneObject target) => GetClosestSceneObjectWithTag(target, tag);
}

/// <summary>Any active object with the tag.</summary>
public sealed class FindWithTag : LibraryAction
{
    [Authored, Tag]
    private string tag = "";

    [Authored, Output]
    private SceneObjectParameter result = new();

    protected override void Act() => result.Value = Scenes.FindTagged(tag).FirstOrDefault();
}

public sealed class GetPosition : RepeatableQuery<Vector3>
{
    protected override Vector3 Answer(SceneObject target) => target.Transform.Position;
}

public sealed class GetRotation : RepeatableQuery<Quaternion>
{
    protected override Quaternion Answer(SceneObject target) => target.Transform.Rotation;
}

/// <summary>The middle of the object's bounds.</summary>
public sealed class GetWorldCenter : RepeatableQuery<Vector3>
{
    protected override Vector3 Answer(SceneObject target) => target.GetWorldCenter();
}

/*
 * Actions that create, destroy and change scene objects. Most override Act and make one change to
 * the target that their base hands them; Instantiate is a query instead, and returns the new
 * object from Answer. Destroy and Instantiate each choose between the pool and the plain route by
 * their own usePool, and nothing here links the two flags, so they have to be matched where the
 * actions are set up.
 */
namespace Kiroa.StateMachine.Actions.SceneObject;

using System.Numerics;
using Kiroa.Attributes;
using Kiroa.Engine;
using Kiroa.Extensions;
using Kiroa.StateMachine.Parameters;

/// <summary>Destroys the object after <c>time</c> seconds, or returns it to its pool at once.</summary>
public sealed class Destroy : AbstractSceneObjectAction
{
    [Authored]
    private BoolParameter usePool = false;

    /// <summary>
    /// Read only on the plain route; with usePool on, a delay of 5 has no effect.
    /// </summary>
    [Authored]
    private FloatParameter time = 0;

    protected override void Act(SceneObject target)
    {
        if (usePool.Value)
            SceneObjectPool.ReturnToPool(target);
        else
            target.Destroy(time.Value);
    }
}

/// <summary>Brings a template to life. A position or rotation that is left open is that of <c>parentObject</c>.</summary>
public sealed class Instantiate : SceneObjectQuery<SceneObject?>
{
    [Authored]
    private Vector3Parameter position = new();

    [Authored]
    private QuaternionParameter rotation = new();

    [Authored]
    private Vector3Parameter localScale = Vector3.One;

    [Authored]
    private SceneObjectParameter parentObject = new();

    [Authored]
    private BoolParameter usePool = false;

    protected override SceneObject? Answer(SceneObject target)
    {
        var parent = parentObject.Value.OrNull()?.Transform;
        // A set position is used as given and not added to the parent's. Left open, with a parent
        // at (2, 0, 0), the object starts at (2, 0, 0); without a parent it starts at the origin.
        // The rotation follows the same three steps.
        var place = position.IsSet ? position.Value : parent?.Position ?? Vector3.Zero;
        var turn = rotation.IsSet ? rotation.Value : parent?.Rotation ?? Quaternion.Identity;
        // An open scale becomes one and not the parent's, because it is assigned as a local scale,
        // which is already relative to the parent.
        var scale = localScale.IsSet ? localScale.Value : Vector3.One;
        // The pool receives the same resolved values, so both routes treat open parameters alike.
        if (usePool.Value)
            return SceneObjectPool.Instantiate(target, parent, place, turn, scale);
        // Cloned without a parent, so that place and turn are applied before there is a parent for
        // them to be relative to.
        var copy = target.Clone(null, place, turn);
        copy.Transform.SetParent(parent);
        // Set after the parent, so that attaching cannot alter it any more.
        copy.Transform.LocalScale = scale;
        return copy;
    }
}

/// <summary>Switches the object on or off, and first tells everything below it.</summary>
public sealed class SetActive : AbstractSceneObjectAction
{
    [Authored]
    private BoolParameter active = true;

    protected override void Act(SceneObject target) => target.SetActiveAndNotifyChildren(active.Value);
}

/// <summary>Lets everything on and below the object answer the pointer, or not.</summary>
public sealed class SetInteractable : AbstractSceneObjectAction
{
    /// <summary>
    /// Starts as false, so an action left untouched switches interaction off, whereas SetActive
    /// starts with true.
    /// </summary>
    [Authored]
    private bool interactable;

    protected override void Act(SceneObject target) => target.SetInteractable(interactable);
}

public sealed class SetLayer : AbstractSceneObjectAction
{
    [Authored, LayerField]
    private int layer;

    [Authored]
    private bool includeChildren;

    protected override void Act(SceneObject target) => target.SetLayer(layer, includeChildren);
}

public sealed class SetName : AbstractSceneObjectAction
{
    [Authored]
    private StringParameter sceneObjectName = new();

    /// <summary>
    /// A null name is written as an empty one.
    /// </summary>
    protected override void Act(SceneObject target) => target.Name = sceneObjectName.Value ?? "";
}

public sealed class SetPosition : AbstractSceneObjectAction
{
    [Authored]
    private Vector3Parameter position = new();

    [Authored]
    protected override bool EveryFrame { get; set; }

    /// <summary>
    /// The parameter is read at each run, so with EveryFrame on the object follows a changing
    /// position.
    /// </summary>
    protected override void Act(SceneObject target) => target.Transform.Position = position.Value;
}

public sealed class SetRotation : AbstractSceneObjectAction
{
    [Authored]
    private QuaternionParameter rotation = new();

    [Authored]
    protected override bool EveryFrame { get; set; }

    protected override void Act(SceneObject target) => target.Transform.Rotation = rotation.Value;
}

public sealed class SetTag : AbstractSceneObjectAction
{
    [Authored, Tag]
    private string tag = "";

    [Authored]
    private bool includeChildren;

    protected override void Act(SceneObject target)
    {
        // Inactive parts are asked for as well, so a child that is switched on later already has
        // the tag. Without includeChildren the list holds only the target's own transform.
        foreach (
            var part in includeChildren
                ? target.GetComponentsInChildren<Transform>(includeInactive: true)
                : [target.Transform]
        )
            part.SceneObject.Tag = tag;
    }
}

/*
 * Writes authored slot values to the transform of the object in sceneObject. The classes leave the
 * base constructor's argument at false, so everyFrame starts off and is switched on by authoring.
 * Act reads its slots when it runs, so a slot changed in between takes effect at the next run. The
 * setters give the same pose when repeated with the same values, while Translate, Rotate and
 * RotateAround build on the pose that they find and add up.
 */
namespace Kiroa.StateMachine.Actions.Transform;

using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

public sealed class SetPosition : RepeatableTransformAction
{
    [Authored]
    private Vector3Parameter position = new();

    protected override void Act(Transform transform) => transform.Position = position.Value;
}

public sealed class SetLocalPosition : RepeatableTransformAction
{
    [Authored]
    private Vector3Parameter localPosition = new();

    protected override void Act(Transform transform) => transform.LocalPosition = localPosition.Value;
}

/// <summary>Sets the rotation in the world.</summary>
public sealed class SetGetRotation : RepeatableTransformAction
{
    [Authored]
    private QuaternionParameter rotation = new();

    protected override void Act(Transform transform) => transform.Rotation = rotation.Value;
}

public sealed class SetLocalRotation : RepeatableTransformAction
{
    [Authored]
    private QuaternionParameter localRotation = new();

    protected override void Act(Transform transform) => transform.LocalRotation = localRotation.Value;
}

public sealed class SetEulerAngles : RepeatableTransformAction
{
    [Authored]
    private Vector3Parameter eulerAngles = new();

    protected override void Act(Transform transform) => transform.EulerAngles = eulerAngles.Value;
}

public sealed class SetLocalEulerAngles : RepeatableTransformAction
{
    [Authored]
    private Vector3Parameter localEulerAngles = new();

    protected override void Act(Transform transform) => transform.LocalEulerAngles = localEulerAngles.Value;
}

public sealed class SetPositionAndRotation : RepeatableTransformAction
{
    [Authored]
    private Vector3Parameter position = new();

    [Authored]
    private QuaternionParameter rotation = new();

    protected override void Act(Transform transform) =>
        transform.SetPositionAndRotation(position.Value, rotation.Value);
}

/// <summary>With an empty slot, the object moves to the top of its scene.</summary>
public sealed class SetParent : RepeatableTransformAction
{
    [Authored]
    private SceneObjectParameter sceneObjectParent = new();

    [Authored]
    private BoolParameter worldPositionStays = true;

    /// <summary>
    /// OrNull and the conditional access let an empty slot reach SetParent as null, which is what
    /// takes the object out of its parent. Reading Transform directly from the slot would throw
    /// instead.
    /// </summary>
    protected override void Act(Transform transform) =>
        transform.SetParent(sceneObjectParent.Value.OrNull()?.Transform, worldPositionStays.Value);
}

public sealed class SetSiblingIndex : RepeatableTransformAction
{
    [Authored]
    private IntParameter index = new();

    protected override void Act(Transform transform) => transform.SiblingIndex = index.Value;
}

public sealed class SetAsFirstSibling : RepeatableTransformAction
{
    protected override void Act(Transform transform) => transform.SiblingIndex = 0;
}

public sealed class SetAsLastSibling : RepeatableTransformAction
{
    /// <summary>
    /// No sibling count is read here. An index beyond the end is left to the SiblingIndex setter to
    /// take as the last place, so with 4 siblings the object lands at index 3.
    /// </summary>
    protected override void Act(Transform transform) => transform.SiblingIndex = int.MaxValue;
}

/// <summary>Moves the object along its own axes.</summary>
public sealed class Translate : RepeatableTransformAction
{
    [Authored]
    private Vector3Parameter translation = new();

    /// <summary>
    /// The slot is a step for each run and is not scaled by time: (0, 0, 2) run three times moves
    /// the object 6 units along its own z axis.
    /// </summary>
    protected override void Act(Transform transform) => transform.Translate(translation.Value);
}

public sealed class Rotate : RepeatableTransformAction
{
    [Authored]
    private Vector3Parameter eulerAngles = new();

    /// <summary>
    /// A plain field and not a slot, so the choice is fixed by authoring and cannot follow a
    /// parameter. It starts at World, whereas Translate works in the object's own axes.
    /// </summary>
    [Authored]
    private Space space = Space.World;

    protected override void Act(Transform transform) => transform.Rotate(eulerAngles.Value, space);
}

public sealed class RotateAround : RepeatableTransformAction
{
    [Authored]
    private Vector3Parameter point = new();

    [Authored]
    private Vector3Parameter axis = new();

    [Authored]
    private FloatParameter angle = new();

    /// <summary>
    /// Changes the position as well as the rotation, because the object travels on an arc about the
    /// point.
    /// </summary>
    protected override void Act(Transform transform) => transform.RotateAround(point.Value, axis.Value, angle.Value);
}

public sealed class LookAt : RepeatableTransformAction
{
    [Authored]
    private Vector3Parameter target = new();

    /// <summary>
    /// The target is a point and not an object. To keep facing something that moves, the slot has
    /// to be updated and everyFrame has to be on.
    /// </summary>
    protected override void Act(Transform transform) => transform.LookAt(target.Value);
}

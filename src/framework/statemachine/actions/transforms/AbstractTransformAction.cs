namespace Kiroa.StateMachine.Actions.Transform;

using Kiroa.Engine;

/// <summary>An action on the transform of the object in <c>sceneObject</c>.</summary>
public abstract class AbstractTransformAction : OwnComponentAction<Transform>;

/// <summary>A transform action with an <c>everyFrame</c> flag.</summary>
public abstract class RepeatableTransformAction(bool everyFrame = false) : AbstractTransformAction
{
    [Authored]
    protected sealed override bool EveryFrame { get; set; } = everyFrame;
}

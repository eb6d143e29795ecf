namespace Kiroa.StateMachine.Actions.Transform;

using Kiroa.Engine;

/// <summary>An action on the transform of the object in <c>sceneObject</c>.</summary>
public abstract class AbstractTransformAction : OwnComponentAction<Transform>;

namespace Kiroa.StateMachine.Actions.SceneObject;

using Kiroa.Engine;

/// <summary>An action on the scene object in its slot, which is read at every use.</summary>
public abstract class AbstractSceneObjectAction : SceneObjectAction<SceneObject>
{
    protected sealed override SceneObject? Target => SceneObject;
}

/*
 * Entering the state makes a copy of the authored object, taken from the pool or cloned, and
 * leaving the state returns or destroys it. In between, each inverse kinematics call can move the
 * copy to a limb of the animator. The methods share the instance field: OnStateEnter fills it and
 * Forget clears it. Forget is also registered with the pool, so a copy that was returned early is
 * neither moved nor returned again.
 */
namespace Kiroa.Animation.Animator.StateBehaviours.SceneObject;

using Kiroa.Engine;
using Kiroa.Engine.Animation;
using Kiroa.Extensions;

/// <summary>The base of the state behaviours that work with scene objects.</summary>
public abstract class AbstractSceneObjectBehaviour : AnimationStateBehaviourWrapper;

/// <summary>Spawns an object for as long as its state lasts, perhaps held by a hand or a foot.</summary>
public class Instantiate : AbstractSceneObjectBehaviour
{
    [Authored]
    private SceneObject? sceneObject;

    [Authored]
    private bool useLimb;

    [Authored]
    private IKGoal limb;

    [Authored]
    private bool usePool = true;

    [Authored]
    private bool parentToAnimator = true;

    [Authored]
    private bool useAnimatorPosition = true;

    [Authored]
    private bool useAnimatorRotation = true;

    protected SceneObject? instance;

    public override void OnStateEnter(Animator animator)
    {
        if (!sceneObject.Exists())
            return;
        var position = useAnimatorPosition ? animator.RootPosition : Vector3.Zero;
        var rotation = useAnimatorRotation ? animator.RootRotation : Quaternion.Identity;
        var parent = parentToAnimator ? animator.Transform : null;
        if (usePool)
        {
            instance = SceneObjectPool.Instantiate(sceneObject, parent, position, rotation);
            SceneObjectPool.RegisterOnReturned(instance, Forget);
        }
        else
        {
            instance = sceneObject.Clone(null, position, rotation);
            instance.Transform.SetParent(parent);
        }
    }

    public override void OnStateInverseKinematics(Animator animator)
    {
        if (useLimb)
            instance
                .OrNull()
                ?.Transform.SetPositionAndRotation(animator.Body[limb].Position, animator.Body[limb].Rotation);
    }

    public override void OnStateExit(Animator animator)
    {
        if (instance is not { } spawned)
            return;
        // Comes before the return, so that the pool no longer calls Forget for this copy. The
        // local variable keeps the reference that Forget clears.
        Forget(spawned);
        if (usePool)
            SceneObjectPool.ReturnToPool(spawned);
        else if (spawned.Exists())
            SceneObjectExtension.Destroy(spawned);
    }

    // What has gone back to the pool may soon serve someone else.
    private void Forget(SceneObject returned)
    {
        SceneObjectPool.RemoveOnReturned(returned, Forget);
        // The field may hold a different copy by now, which must not be lost.
        if (returned == instance)
            instance = null;
    }
}

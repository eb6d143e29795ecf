/*
 * Damages the player on contact and shuts the vehicle down where the track no longer carries it.
 * Only the enter phase of a contact with a player's collider counts, so staying in touch does not
 * hurt again.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Widgets;

namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>A poacher's vehicle in the scene, which hurts the player who touches it.</summary>
public class EnemyAgent : AbstractRunnerAgent, ITriggerReceiver
{
    [Authored, VerifyGreater(0)]
    private int damage;

    public virtual void OnTrigger(ContactPhase phase, Collider other)
    {
        if (phase is not ContactPhase.Enter || other.GetComponent<PlayerAgent>() is null)
            return;
        Log.Info("Collided with enemy");
        RunnerManager.Instance.PlayerController?.ApplyDamage(damage);
    }

    protected override void HandleClickEvent(PointerEventData eventData) { }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        var (level, place) = (RunnerManager.Instance.Level, RunnerManager.PositionToCoordinates(Transform.Position));
        // Both checks must fail: a missing cell alone does not end the drive while the level still
        // reaches under the place.
        if (!level.HasCell(place) && !level.ReachesUnder(place))
            Controller?.ShutDown();
    }
}

/*
 * Follows the player and a cage carrier while they are adjacent, keeping sparks between them and
 * the adjacency animation of both switched on. The carrier takes the effect from the pool and
 * calls Initialize. From then on OnFrame moves it, and returns it to the pool once the carrier is
 * gone, its cage is open or the player is no longer beside it. The carrier can also end it earlier
 * through CleanUp.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;

namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>The sparks between the player and a cage's carrier, while the two drive side by side and lean on each other.</summary>
public sealed class AgentsAdjacentEffect : CachedComponent
{
    [Authored, VerifyNotNull]
    private SceneObject? sparkVFX;

    private AbstractRunnerAgent? player;
    private bool playerIsRight;
    private SceneObject? spawnedSparkVFX;

    public EnemyAgentCarryingCage? Enemy { get; private set; }

    public void Initialize(AbstractRunnerAgent? player, EnemyAgentCarryingCage enemy)
    {
        (this.player, Enemy) = (player, enemy);
        // Settled once, so that the sides switched on now are the same ones switched off later,
        // even if the vehicles have changed places since.
        playerIsRight = player?.Transform.Position.X > enemy.Transform.Position.X;
        SetAgentsAdjacentAnimatorBools(true);
        SpawnVFX();
    }

    public void SetAgentsAdjacentAnimatorBools(bool isAdjacent)
    {
        player.OrNull()?.SetAgentAdjacent(!playerIsRight, isAdjacent);
        Enemy.OrNull()?.SetAgentAdjacent(playerIsRight, isAdjacent);
    }

    public void SpawnVFX() => spawnedSparkVFX = SceneObjectPool.Instantiate(sparkVFX, Transform, Transform.Position);

    public void CleanUpVFX()
    {
        SceneObjectPool.ReturnToPool(spawnedSparkVFX);
        spawnedSparkVFX = null;
    }

    public void CleanUp()
    {
        CleanUpVFX();
        // Has to come before the return to the pool: OnReturnedToPool drops both vehicles, and
        // nobody would be left to switch off.
        SetAgentsAdjacentAnimatorBools(false);
        SceneObjectPool.ReturnToPool(SceneObject);
    }

    public void OnReturnedToPool() => (player, Enemy) = (null, null);

    protected override void OnFrame()
    {
        if (Enemy.Exists() && player.Exists())
            Transform.Position = (Enemy.Transform.Position + player.Transform.Position) / 2 + Vector3.Up;
        else
            CleanUpVFX();

        if (Enemy is { IsDestroyed: false, IsPlayerAgentAdjacent: true, IsCageReleased: false })
            return;
        Log.Info("Stop Player Adjacency Animation");
        CleanUp();
    }
}

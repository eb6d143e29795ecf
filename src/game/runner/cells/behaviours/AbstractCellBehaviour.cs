using Kiroa.Attributes;
using Kiroa.Engine.Animation;
using Wendrel.Database;
using Wendrel.GameLogic.Runner.Agents;

namespace Wendrel.GameLogic.Runner.Cells.Behaviours;

/// <summary>A behaviour that reacts to some vehicles only.</summary>
public interface IAgentIdentity
{
    ControllerSelection Who { get; }
}

/// <summary>Something that a cell does. Every placed cell has its own copies, so fields may hold working state.</summary>
[DisallowMultipleComponent(typeof(AbstractCellBehaviour))]
public abstract class AbstractCellBehaviour : SubAsset
{
    /// <summary>The placed cell; null on an authored behaviour.</summary>
    public Cell Cell { get; private set; } = null!;

    public bool Enabled => true;

    protected Animator? ModelAnimator => Cell.Model.OrNull()?.GetComponent<Animator>();

    public static bool CheckIdentity(AbstractRunnerController? controller, IAgentIdentity identity) =>
        controller switch
        {
            PlayerController => (identity.Who & ControllerSelection.Player) != 0,
            EnemyController => (identity.Who & ControllerSelection.Enemy) != 0,
            _ => false,
        };

    public AbstractCellBehaviour InstantiateBehaviour(Cell parentCell)
    {
        var clone = Clone(this);
        clone.HideFlags = HideFlags.HiddenCopy;
        clone.Cell = parentCell;
        return clone;
    }

    public virtual void OnCellEnter(AbstractRunnerController controller) { }

    public virtual void OnCellExit(AbstractRunnerController controller) { }

    /// <summary>In every physics step between the entry and the exit.</summary>
    public virtual void OnCellStay(AbstractRunnerController controller) { }

    public virtual void OnCellSpawned() { }

    /// <summary>The cell's model is back in the pool by now.</summary>
    public virtual void OnCellCleanup() { }

    public virtual void OnCellSnapBack(Coordinates gridOffset) { }
}

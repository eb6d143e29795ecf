/*
 * Turns the events in the life of a cell into effects. The base class maps each cell callback to
 * one flag and calls HandleEvent if the authored mask holds that flag; the subclasses then set an
 * animator trigger, play a sound or clone a scene object. Only the enter event hands the vehicle
 * on, so HandleEvent has to cope with null.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Animation;
using Wendrel.GameLogic.Runner.Agents;

namespace Wendrel.GameLogic.Runner.Cells.Behaviours;

/// <summary>Shows or plays something at the chosen events of its cell, whichever vehicle causes them.</summary>
public abstract class AbstractFXCellBehaviour : AbstractCellBehaviour
{
    [Authored, EnumFlagMask]
    private CellEvent events;

    public bool CheckCellEventType(CellEvent cellEvent) => (events & cellEvent) != 0;

    public override void OnCellSpawned() => Hear(CellEvent.OnCellSpawned);

    public override void OnCellEnter(AbstractRunnerController controller) => Hear(CellEvent.OnCellEnter, controller);

    /// <summary>
    /// With this flag set the effect repeats in each physics step of the stay, not once per visit.
    /// </summary>
    public override void OnCellStay(AbstractRunnerController controller) => Hear(CellEvent.OnCellStay);

    public override void OnCellExit(AbstractRunnerController controller) => Hear(CellEvent.OnCellExit);

    public override void OnCellCleanup() => Hear(CellEvent.OnCellCleanup);

    protected abstract void HandleEvent(AbstractRunnerController? controller);

    private void Hear(CellEvent cellEvent, AbstractRunnerController? controller = null)
    {
        if (CheckCellEventType(cellEvent))
            HandleEvent(controller);
    }
}

/// <summary>Sets a trigger on the animator of the cell's model.</summary>
public sealed class AnimationCellBehaviour : AbstractFXCellBehaviour
{
    [Authored, VerifyNotNullOrEmpty]
    private string? animationTrigger;

    /// <summary>
    /// Looked up at the first event and then kept. While the cell has no model or the model no
    /// animator, this stays null, the trigger is skipped and the next event looks again.
    /// </summary>
    private Animator? cellAnimator;

    protected override void HandleEvent(AbstractRunnerController? controller) =>
        (cellAnimator ??= ModelAnimator)?.SetTrigger(animationTrigger);
}

/// <summary>Plays a sound.</summary>
public sealed class SFXCellBehaviour : AbstractFXCellBehaviour
{
    [Authored, VerifyNotNull]
    private AudioObject? effect;

    protected override void HandleEvent(AbstractRunnerController? controller) => AudioManager.Play(effect);
}

/// <summary>Puts a copy of an effect on the cell, for as long as the cell lasts.</summary>
public sealed class VFXCellBehaviour : AbstractFXCellBehaviour
{
    private readonly List<SceneObject> copies = [];

    [Authored, VerifyNotNull]
    private SceneObject? effect;

    public override void OnCellSnapBack(Coordinates gridOffset)
    {
        // A model takes its children along.
        if (!Cell.Model.Exists())
            foreach (var copy in copies)
                copy.OrNull()?.Transform.Position += gridOffset.ToVector3();
    }

    public override void OnCellCleanup()
    {
        // Goes first because the mask may include the cleanup event, which adds one more copy. The
        // loop below then destroys that copy too, where the reverse order would leave it in the
        // scene.
        base.OnCellCleanup();
        foreach (var copy in copies)
            copy.OrNull()?.DestroyNow();
        copies.Clear();
    }

    protected override void HandleEvent(AbstractRunnerController? controller)
    {
        // Without a model the copy hangs under the level container, which is why OnCellSnapBack
        // has to move it by hand in that case.
        var parent = Cell.Model.OrNull()?.Transform ?? RunnerLevelContainer.Parent;
        if (effect.Exists())
            copies.Add(effect.Clone(parent, Cell.Coordinates.ToVector3(), Quaternion.Identity));
    }
}

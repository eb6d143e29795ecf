/*
 * Tests one flag of an animator at a time. The base class looks the animator up when the state is
 * entered, and each Validate passes it to Holds, which compares the flag with the slot's present
 * value. The flag slots start as true, and setting one to false tests for the opposite. The lookup
 * covers the object only, not its children, unlike that of the animator actions.
 */
namespace Kiroa.StateMachine.Conditions.Animator;

using Kiroa.Engine;
using Kiroa.Engine.Animation;
using Kiroa.StateMachine.Parameters;

/// <summary>Compares a flag of the animator on the object itself with a slot. Without an animator it is false.</summary>
public abstract class AbstractAnimatorCondition() : OwnComponentCondition<Animator>(whenMissing: false)
{
    /// <summary>
    /// Null before the first entry that finds an object. An entry with no object keeps the animator
    /// of an earlier one.
    /// </summary>
    public Animator? CachedAnimator => Target;
}

public sealed class HasBoundGraphs : AbstractAnimatorCondition
{
    [Authored]
    private BoolParameter hasBoundGraphs = true;

    /// <summary>
    /// With the slot false, an unbound animator gives false == false and passes, but a missing
    /// animator still fails, since Holds is then not called.
    /// </summary>
    protected override bool Holds(Animator animator) => animator.HasBoundGraphs == hasBoundGraphs.Value;
}

public sealed class HasRootMotion : AbstractAnimatorCondition
{
    [Authored]
    private BoolParameter hasRootMotion = true;

    protected override bool Holds(Animator animator) => animator.HasRootMotion == hasRootMotion.Value;
}

public sealed class HasTransformHierarchy : AbstractAnimatorCondition
{
    [Authored]
    private BoolParameter hasTransformHierarchy = true;

    protected override bool Holds(Animator animator) =>
        animator.Body.HasTransformHierarchy == hasTransformHierarchy.Value;
}

public sealed class IsHuman : AbstractAnimatorCondition
{
    [Authored]
    private BoolParameter isHuman = true;

    protected override bool Holds(Animator animator) => animator.Body.IsHuman == isHuman.Value;
}

public sealed class IsInitialized : AbstractAnimatorCondition
{
    [Authored]
    private BoolParameter isInitialized = true;

    protected override bool Holds(Animator animator) => animator.IsInitialized == isInitialized.Value;
}

public sealed class IsInTransition : AbstractAnimatorCondition
{
    [Authored]
    private BoolParameter isInTransition = true;

    [Authored]
    private IntParameter layerIndex = new();

    /// <summary>
    /// The layer is read from its slot at each test, so it may change during a visit.
    /// </summary>
    protected override bool Holds(Animator animator) =>
        animator.IsInTransition(layerIndex.Value) == isInTransition.Value;
}

public sealed class IsMatchingTarget : AbstractAnimatorCondition
{
    [Authored]
    private BoolParameter isMatchingTarget = true;

    protected override bool Holds(Animator animator) => animator.Targeting.IsMatching == isMatchingTarget.Value;
}

public sealed class IsOptimizable : AbstractAnimatorCondition
{
    [Authored]
    private BoolParameter isOptimizable = true;

    protected override bool Holds(Animator animator) => animator.Body.IsOptimizable == isOptimizable.Value;
}

public sealed class LayersAffectMassCenter : AbstractAnimatorCondition
{
    [Authored]
    private BoolParameter layersAffectMassCenter = true;

    protected override bool Holds(Animator animator) => animator.LayersAffectMassCenter == layersAffectMassCenter.Value;
}

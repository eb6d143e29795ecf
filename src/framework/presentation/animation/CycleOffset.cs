namespace Kiroa.Animation.Animator;

using Kiroa.Attributes;
using Kiroa.Engine.Animation;

/// <summary>Sets the float that a looping state takes as its offset, so that neighbours do not move in step.</summary>
public sealed class CycleOffset : CachedComponent
{
    [Authored, AnimatorParameter(AnimatorParameterType.Float)]
    private string offsetParameter = "";

    [Authored]
    private float offset;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetOffset();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetOffset();
    }

    private void SetOffset() => GetComponent<Animator>()?.SetFloat(offsetParameter, offset);
}

namespace Kiroa.Engine.Animation;

/// <summary>
/// Keeps a planted foot on its spot of ground. It catches up with the clips while they have it in the air, or by a small
/// step of its own when the body has come to rest.
/// </summary>
internal sealed class Foothold
{
    // As shares of the leg's length.
    private const float Contact = 0.02f;
    private const float HarmlessSlip = 0.04f;
    private const float MostSlip = 0.6f;
    private const float CatchUpPerSecond = 3;
    private const float StepHeight = 0.14f;

    private const float StepSeconds = 0.25f;

    private Vector3? spot;
    private Vector3 slip;
    private float? step;

    public bool IsStepping => step is not null;

    /// <summary>How far the foot should be from where the clips have it.</summary>
    public Vector3 Hold(Vector3 animated, Vector3 up, float lift, float legLength, float seconds, bool mayStep)
    {
        if (mayStep && spot is not null && slip.Length() > HarmlessSlip * legLength)
            step = 0;
        if ((step += seconds / StepSeconds) is { } way)
        {
            spot = null;
            if (way < 1)
                return slip * Scalar.SmoothStep(1, 0, way * 1.4f - 0.2f)
                    + up * (StepHeight * legLength * MathF.Sin(MathF.PI * way));
            LetGo();
        }

        var isPlanted = lift < Contact * legLength;
        slip =
            isPlanted && spot is { } planted
                ? Vector3.ProjectOnPlane(planted - animated, up)
                : Vector3.MoveTowards(slip, default, CatchUpPerSecond * legLength * seconds);
        // Much further than a leg reaches, the body has been put somewhere else.
        slip = slip.Length() > legLength ? default : Vector3.ClampLength(slip, MostSlip * legLength);
        spot = isPlanted ? animated + slip : null;
        return slip;
    }

    public Vector3 LetGo()
    {
        (spot, step) = (null, null);
        return slip = default;
    }
}

namespace Kiroa.Engine.Animation;

/// <summary>Keeps a planted foot on its spot of ground, and lets it catch up with the clips while it is in the air.</summary>
internal sealed class Foothold
{
    // As shares of the leg's length.
    private const float Contact = 0.02f;
    private const float MostSlip = 0.45f;
    private const float CatchUpPerSecond = 3;

    private Vector3? spot;
    private Vector3 slip;

    /// <summary>How far the foot should be from where the clips have it.</summary>
    public Vector3 Hold(Vector3 animated, Vector3 up, float lift, float legLength, float seconds)
    {
        var isPlanted = lift < Contact * legLength;
        slip =
            isPlanted && spot is { } planted
                ? Vector3.ProjectOnPlane(planted - animated, up)
                : Vector3.MoveTowards(slip, default, CatchUpPerSecond * legLength * MathF.Abs(seconds));
        // Much further than a leg reaches, the body has been put somewhere else.
        slip = slip.Length() > legLength ? default : Vector3.ClampLength(slip, MostSlip * legLength);
        spot = isPlanted ? animated + slip : null;
        return slip;
    }

    public Vector3 LetGo()
    {
        spot = null;
        return slip = default;
    }
}

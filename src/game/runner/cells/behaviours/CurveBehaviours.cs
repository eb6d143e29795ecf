using Kiroa.AssetVerifier.Attributes;

namespace Wendrel.GameLogic.Runner.Cells.Behaviours;

/// <summary>Gives a cell a floor that is not flat.</summary>
public abstract class AbstractCurveCellBehaviour : AbstractCellBehaviour
{
    [Authored]
    private int exitYOffset;

    /// <summary>How many levels higher a vehicle goes on in the next row.</summary>
    public virtual int ExitYOffset => exitYOffset;

    public static bool Compare(CurveKey a, CurveKey b) => a == b;

    public abstract Curve GetPath();

    public bool CheckCurveEquality(AbstractCurveCellBehaviour other) =>
        this is RampCellBehaviour ramp && ramp.Direction == (other as RampCellBehaviour)?.Direction
        || GetPath().Keys.SequenceEqual(other.GetPath().Keys);
}

/// <summary>A slope over one whole level.</summary>
public sealed class RampCellBehaviour : AbstractCurveCellBehaviour
{
    private Curve? cachedRampCurve;

    [Authored]
    public RampDirection Direction { get; private set; } = RampDirection.Up;

    public override int ExitYOffset => Direction is RampDirection.Up ? 1 : base.ExitYOffset;

    public override Curve GetPath() =>
        cachedRampCurve ??= Cell.CreateCurve(
            Direction is RampDirection.Down ? 1 : 0,
            Direction is RampDirection.Up ? 1 : 0
        );
}

/// <summary>A floor of any shape.</summary>
public sealed class CustomCurveCellBehaviour : AbstractCurveCellBehaviour
{
    [Authored, VerifyNotNull]
    private Curve curve = null!;

    public override Curve GetPath() => curve;
}

namespace Wendrel.GameLogic.Runner;

/// <summary>What a vehicle is doing: one of these at a time. <see cref="None"/> is a vehicle that has crashed or is gone.</summary>
[Flags]
public enum VehicleStatus
{
    None = 1,
    Driving = 2,
    Jumping = 4,
    Boosting = 8,
    Falling = 16,
}

using Kiroa.AssetVerifier.Attributes;
using Kiroa.Audio;
using Kiroa.Database;
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.Runner.Cells;

namespace Wendrel.GameLogic.Runner.Agents.Vehicles;

/// <summary>A kind of vehicle: its template, which carries an agent, its health and its sounds.</summary>
public abstract class VehicleSettings : IdAsset
{
    [Authored, VerifyGreater(0)]
    private float customBaseSpeed = 1;

    [Authored, VerifyNotNull]
    public SceneObject? Template { get; private set; }

    [Authored, VerifyGreater(0)]
    public int Health { get; private set; }

    [Authored]
    public Texture? MainTexture { get; private set; }

    [Authored]
    public AudioObject? DrivingSound { get; private set; }

    [Authored]
    public AudioObject? CrashingSound { get; private set; }

    [Authored]
    public AudioObject? BoostingSound { get; private set; }

    [Authored]
    public AudioObject? LaneSwapSound { get; private set; }

    public virtual float CustomBaseSpeed => customBaseSpeed;
}

/// <summary>A vehicle that the player can drive, with its world and its victory scene.</summary>
public sealed class PlayerVehicleSettings : VehicleSettings
{
    [Authored, VerifyNotNull]
    public SceneObject? VictoryPoseTemplate { get; private set; }

    [Authored, VerifyNotNull]
    public SceneObject? VictoryBiomeTemplate { get; private set; }

    [Authored]
    public TrackType TrackType { get; private set; }

    [Authored, VerifyGreater(0)]
    public float CellSizeFactor { get; private set; } = 1;

    [Authored, VerifyNotNull]
    public Sprite? CharacterSprite { get; private set; }

    [Authored]
    public Coordinates SpawnCoordinates { get; set; }
}

/// <summary>A poacher's vehicle, which always goes at the player's speed.</summary>
public sealed class EnemyVehicleSettings : VehicleSettings
{
    public override float CustomBaseSpeed => 1;
}

/// <summary>The catalogue of the player's vehicles.</summary>
public sealed class PlayerVehicleDatabase : AbstractGenericObjectDatabase<PlayerVehicleSettings>;

/// <summary>The catalogue of the poachers' vehicles.</summary>
public sealed class EnemyVehicleDatabase : AbstractGenericObjectDatabase<EnemyVehicleSettings>;

namespace Kiroa.Engine.Physics;

/// <summary>Whether a query finds triggers.</summary>
public enum TriggerInteraction
{
    /// <summary>As <see cref="PhysicsSettings.QueriesFindTriggers"/> says.</summary>
    UseGlobal = 0,
    Ignore = 1,
    Collide = 2,
}

namespace Kiroa.Engine.Physics;

/// <summary>Where a cast met a collider of either kind. The gap's distance is the distance travelled.</summary>
internal readonly record struct Hit(ColliderBase Collider, Gap Gap, int Face);

namespace Kiroa.Engine.Navigation;

/// <summary>A place on the navigation mesh that a query found. <see cref="Mask"/> has the bit of its area.</summary>
public readonly record struct NavHit(Vector3 Position, Vector3 Normal, float Distance, int Mask, bool Hit);

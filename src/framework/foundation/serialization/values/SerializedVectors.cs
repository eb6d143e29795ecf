/*
 * Carries vectors of two and three components as plain serializable fields, with implicit
 * conversions to and from the engine's vectors and between the two sizes. Going up sets z to 0 and
 * going down drops z, so (1, 2, 3) comes back from a detour through two components as (1, 2, 0).
 */
namespace Kiroa.Serialization;

/// <summary>A saved <see cref="Vector2"/>.</summary>
[Serializable]
public struct SerializedVector2(float x, float y)
{
    public float x = x;
    public float y = y;

    public SerializedVector2(Vector2 vector)
        : this(vector.X, vector.Y) { }

    public static SerializedVector2 FromVector2(Vector2 vector) => new(vector);

    public readonly Vector2 ToVector2() => new(x, y);

    public static implicit operator Vector2(SerializedVector2 saved) => saved.ToVector2();

    public static implicit operator Vector3(SerializedVector2 saved) => new(saved.x, saved.y, 0);

    /// <summary>
    /// This and the reverse conversion are declared only in this struct; a second declaration in
    /// SerializedVector3 would make them ambiguous.
    /// </summary>
    public static implicit operator SerializedVector3(SerializedVector2 saved) => new(saved.x, saved.y, 0);

    public static implicit operator SerializedVector2(Vector2 vector) => new(vector);

    public static implicit operator SerializedVector2(Vector3 vector) => new(vector.XY);

    public static implicit operator SerializedVector2(SerializedVector3 saved) => new(saved.x, saved.y);
}

/// <summary>A saved <see cref="Vector3"/>.</summary>
[Serializable]
public struct SerializedVector3(float x, float y, float z)
{
    public float x = x;
    public float y = y;
    public float z = z;

    public SerializedVector3(Vector3 vector)
        : this(vector.X, vector.Y, vector.Z) { }

    public static SerializedVector3 FromVector3(Vector3 vector) => new(vector);

    public readonly Vector3 ToVector3() => new(x, y, z);

    public static implicit operator Vector3(SerializedVector3 saved) => saved.ToVector3();

    /// <summary>
    /// Lets a saved position go straight to a flat vector, losing z without a cast to show it.
    /// </summary>
    public static implicit operator Vector2(SerializedVector3 saved) => new(saved.x, saved.y);

    public static implicit operator SerializedVector3(Vector3 vector) => new(vector);

    public static implicit operator SerializedVector3(Vector2 vector) => new(vector.WithZ(0));
}

namespace Kiroa.Rendering;

/// <summary>One unbroken ribbon of a trail renderer, with the widths that the renderer had when it began.</summary>
public sealed class Trail : IPoolObject
{
    /// <summary>Oldest first.</summary>
    public readonly List<TrailSection> sections = [];

    /// <summary>Whether it may still take sections.</summary>
    public bool active;
    public float startWidth;
    public float endWidth;
    public bool useCurve;
    public Curve? width;
    public bool keepWidth;
    public int numVertices;

    /// <summary>Seconds since it began.</summary>
    public float time;
    public float length;

    /// <summary>The number of quads that are drawn.</summary>
    public int numTriangles => int.Max(numVertices / 2 - 1, 0);

    public void ClearSections()
    {
        foreach (var section in sections)
            ObjectPoolManager.ReturnObject(section);
        sections.Clear();
    }

    public void OnReturnedToPool()
    {
        ClearSections();
        active = useCurve = keepWidth = false;
        startWidth = endWidth = time = length = numVertices = 0;
        width = null;
    }

    internal void DropExpired(float now, float lifetime)
    {
        while (sections is [var oldest, ..] && now >= oldest.time + lifetime)
        {
            length -= oldest.distance;
            sections.RemoveAt(0);
            ObjectPoolManager.ReturnObject(oldest);
        }
    }

    internal float HalfWidthOf(TrailSection section, float age)
    {
        if (keepWidth && section.width >= 0)
            return section.width;
        var factor = useCurve && width is not null ? width.Evaluate(age) : 1;
        return section.width = Scalar.Lerp(startWidth, endWidth, age) * 0.5f * factor;
    }
}

/// <summary>One place where a trail's object has been.</summary>
public sealed class TrailSection : IPoolObject
{
    public Vector3 point;

    /// <summary>The direction in which the ribbon is spread.</summary>
    public Vector3 perpendicular;
    public Vector3 normal;

    /// <summary>Along the trail.</summary>
    public Vector3 direction;
    public float time;

    /// <summary>Half the width with which it was last drawn; negative before that.</summary>
    public float width = -1;

    /// <summary>From the section before it.</summary>
    public float distance;

    /// <summary>Whether its direction has yet to be worked out.</summary>
    public bool update = true;

    public void OnReturnedToPool() =>
        (time, point, normal, width, distance, update) = (0, default, default, -1, 0, true);
}

namespace Kiroa.Engine.Physics;

/// <summary>What 3D and 2D physics start with: the data asset "PhysicsSettings".</summary>
public sealed class PhysicsSettings : DataAsset, IReadsContent
{
    private static readonly PerWorld<PhysicsSettings> current = new(() =>
        Resources.Load<PhysicsSettings>(nameof(PhysicsSettings)) ?? new()
    );

    [Authored]
    private Dictionary<string, LayerMask> touches = [];

    public static PhysicsSettings Current => current.Value;

    [Authored]
    public Vector3 Gravity { get; private set; } = new(0, -9.81f, 0);

    [Authored]
    public bool QueriesFindTriggers { get; set; } = true;

    /// <summary>
    /// The farthest that two colliders can move past each other in one step and still be said to have travelled.
    /// Anything more is a jump, which touches nothing on the way.
    /// </summary>
    [Authored]
    public float LongestStride { get; set; } = 10;

    /// <summary>Every layer touches every other, except that one listed under <c>touches</c> touches only its list.</summary>
    internal LayerMatrix BuildMatrix()
    {
        var matrix = new LayerMatrix();
        foreach (var (name, others) in touches)
            if (Layers.IndexOf(name) is >= 0 and var layer)
                matrix[layer] &= others;
        return matrix;
    }

    void IReadsContent.Read(ContentNode node)
    {
        node.FillMembers(this);
        foreach (var entry in node["touches"]?.Entries ?? [])
            if (Layers.IndexOf(entry.Key) < 0)
                entry.ReportUnknown("layer", entry.Key, Layers.Names);
    }
}

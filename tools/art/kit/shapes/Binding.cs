namespace Wendrel.Art.Kit;

/// <summary>The bones that move a vertex: the four strongest, with weights that add up to 1.</summary>
public sealed class Binding
{
    public static readonly Binding None = new([]);

    public Binding(IEnumerable<(string Bone, float Weight)> pulls)
    {
        var sums = new List<(string Bone, float Weight)>();
        foreach (var (bone, weight) in pulls.Where(pull => pull.Weight > 1e-4f))
            if (sums.FindIndex(sum => sum.Bone == bone) is >= 0 and var known)
                sums[known] = (bone, sums[known].Weight + weight);
            else
                sums.Add((bone, weight));
        var strongest = sums.OrderByDescending(sum => sum.Weight).Take(4).ToArray();
        var total = strongest.Sum(pull => pull.Weight);
        Pulls = [.. strongest.Select(pull => (pull.Bone, pull.Weight / total))];
    }

    public (string Bone, float Weight)[] Pulls { get; }

    public static Binding To(string bone) => new([(bone, 1)]);

    public static Binding Between(Binding from, Binding to, float amount) =>
        from == to ? from : new(from.Scaled(1 - amount).Concat(to.Scaled(amount)));

    /// <summary>The bone on the other side: "ArmLeft" for "ArmRight", and "Head" for "Head".</summary>
    public static string Twin(string bone) =>
        bone.Contains("Right") ? bone.Replace("Right", "Left") : bone.Replace("Left", "Right");

    /// <summary>The share of the bones whose names begin with any of the given words.</summary>
    public float ShareOf(params string[] prefixes) =>
        Pulls
            .Where(pull => prefixes.Any(prefix => pull.Bone.StartsWith(prefix, StringComparison.Ordinal)))
            .Sum(pull => pull.Weight);

    public Binding Mirrored() => this == None ? this : new(Pulls.Select(pull => (Twin(pull.Bone), pull.Weight)));

    private IEnumerable<(string, float)> Scaled(float factor) =>
        Pulls.Select(pull => (pull.Bone, pull.Weight * factor));
}

namespace Kiroa.Engine.Animation;

/// <summary>Clips placed along one parameter, or in the plane of two. A lone clip is a tree of one.</summary>
internal sealed record BlendTree(string[] Clips, Vector2[] Places, Operand X = default, Operand Y = default)
{
    public static BlendTree Empty { get; } = new([], []);

    public static BlendTree Of(string clip) => new([clip], [default]);

    public static BlendTree Read(ContentNode node)
    {
        node.AllowKeys("by", "clips");
        if (node["by"]?.Items is not { Count: 1 or 2 } axes || node["clips"]?.Entries is not [_, ..] clips)
            return node.Expected("\"by\" one or two parameters, with \"clips\" and their places", Empty);
        Vector2[] places =
        [
            .. clips.Select(clip => axes.Count == 1 ? new(clip.Read<float>(), 0) : clip.Read<Vector2>()),
        ];
        return places.Distinct().Count() < places.Length
            ? node.Expected("a blend of clips in different places", Empty)
            : new(
                [.. clips.Select(clip => clip.Key)],
                places,
                Operand.Read(axes[0]),
                Operand.Read(axes.ElementAtOrDefault(1))
            );
    }

    /// <summary>
    /// A clip's pull falls from 1 to 0 on the way to each other clip, and the least of these counts. Along one parameter,
    /// that is the plain blend of the two neighbours.
    /// </summary>
    public void Weigh(double[] values, Span<float> weights)
    {
        var (point, total) = (new Vector2(X.In(values), Y.In(values)), 0f);
        for (var i = 0; i < Places.Length; i++)
        {
            var pull = 1f;
            foreach (var other in Places)
                if (other - Places[i] is var way && way.LengthSquared() > 0)
                    pull = MathF.Min(pull, 1 - Vector2.Dot(point - Places[i], way) / way.LengthSquared());
            total += weights[i] = MathF.Max(pull, 0);
        }
        foreach (ref var weight in weights)
            weight /= total;
    }
}

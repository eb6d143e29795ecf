namespace Kiroa.Engine.Animation;

/// <summary>A way to another state, taken when its conditions hold and its exit time, if it has one, has come.</summary>
internal sealed class ControllerTransition
{
    private const float UsualFade = 0.15f;

    private ControllerTransition(ContentNode node)
    {
        if (node.IsMapping)
            node.AllowKeys("to", "when", "after", "fade", "offset");
        Conditions = [.. (node["when"]?.Items ?? []).Select(ControllerCondition.Read).OfType<ControllerCondition>()];
        ExitTime = node["after"]?.Read<float>() ?? (node["when"] is null ? 1 : null);
        Fade = node["fade"]?.Read<float>() ?? UsualFade;
        Offset = node["offset"]?.Read<float>() ?? 0;
        IsTriggered = Conditions.Any(condition => condition.IsTrigger);

        var (layer, name) = (node.Context<ControllerLayer>()!, (node["to"] ?? node).Text);
        node.Later(() =>
        {
            Destination = layer.IndexOf(name);
            if (Destination < 0)
                node.ReportUnknown("state", name, layer.States.Select(state => state.Name));
        });
    }

    /// <summary>An index into the layer's states.</summary>
    public int Destination { get; private set; } = -1;

    public ControllerCondition[] Conditions { get; }
    public bool IsTriggered { get; }

    /// <summary>In cycles of the state that is left.</summary>
    public float? ExitTime { get; }

    /// <summary>In seconds.</summary>
    public float Fade { get; }

    /// <summary>How much of a cycle the destination skips.</summary>
    public float Offset { get; }

    public static IEnumerable<ControllerTransition> ReadAll(ContentNode? node) =>
        (node?.Items ?? []).Select(item => new ControllerTransition(item));

    public bool IsOpen(double[] values, in Take take)
    {
        foreach (var condition in Conditions)
            if (!condition.Holds(values))
                return false;
        return Destination >= 0
            && ExitTime switch
            {
                null or <= 0 => true,
                // In a loop the moment comes round again, and passes again.
                <= 1 and { } time when take.State.Loops => Math.Floor(take.Cycles - time)
                    > Math.Floor(take.Before - time),
                { } time => take.Cycles >= time,
            };
    }
}

namespace Kiroa.Extensions;

/// <summary>Reshapes curves.</summary>
public static class AnimationCurveExtension
{
    /// <summary>Makes the curve run in straight lines between its keys.</summary>
    public static void MakeLinear(this Curve curve)
    {
        var keys = curve.Keys.ToArray();
        for (var i = 1; i < keys.Length; i++)
        {
            var slope = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
            (keys[i - 1], keys[i]) = (keys[i - 1] with { OutSlope = slope }, keys[i] with { InSlope = slope });
        }
        curve.SetKeys(keys);
    }
}

namespace Kiroa.Engine.Gestures;

/// <summary>Follows two fingers that spread or close. The mouse wheel does the same for a player without fingers.</summary>
public sealed class PinchRecognizer : ContinuousRecognizer<PinchRecognizer>
{
    private const float ScalePerWheelStep = 0.1f;

    /// <summary>The share by which the fingers' distance grew since the previous step: 0.1 is a tenth wider.</summary>
    public float DeltaScale { get; private set; }

    private protected override void Recognize(Span<Stroke> strokes)
    {
        DeltaScale = GestureLayer.Enabled ? Input.ScrollDelta.Y * ScalePerWheelStep : 0;
        var isPinching = false;
        if (strokes is [{ IsLifted: false } first, { IsLifted: false } second, ..])
        {
            var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            DeltaScale = before < 1 ? 0 : Vector2.Distance(first.Position, second.Position) / before - 1;
            isPinching = IsUnderWay;
        }
        if (isPinching || DeltaScale != 0)
            Step();
        else
            Complete();
    }
}

namespace Kiroa.Engine.Gestures;

/// <summary>Follows the oldest finger from when it has clearly moved until it lifts, resting frames included.</summary>
public sealed class PanRecognizer(float minimumDistance = 5) : ContinuousRecognizer<PanRecognizer>
{
    /// <summary>The pixels moved since the previous step. The first step covers all the way from the touch.</summary>
    public Vector2 DeltaTranslation { get; private set; }

    private protected override void Recognize(Span<Stroke> strokes)
    {
        if (strokes is [var stroke, ..] && (IsUnderWay || stroke.Travel.Length() >= minimumDistance))
        {
            DeltaTranslation = IsUnderWay ? stroke.Delta : stroke.Position - stroke.Start;
            Step();
        }
        if (strokes is [] or [{ IsLifted: true }])
            Complete();
    }
}

namespace Wendrel.Art.Kit;

/// <summary>A movement, as a function that poses a model for a time from 0 to 1.</summary>
public sealed record Clip(
    string Name,
    float Seconds,
    bool Loops,
    Action<Pose, float> Animate,
    IReadOnlyList<ClipEvent> Events
);

/// <summary>A message that the game sends to the model's components at a time from 0 to 1.</summary>
public sealed record ClipEvent(float Time, string Name, string? Text = null);

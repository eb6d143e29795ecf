using Kiroa;
using Kiroa.Engine.Rendering;
using Wendrel.GameLogic.Runner;

namespace Wendrel.Rendering;

/// <summary>Holds the world at a fixed bend: at <c>distance</c> ahead, it is shifted sideways and up by <c>curvature</c>.</summary>
public sealed class CurvedEffect : CachedComponent
{
    [Authored]
    private Vector2 curvature;

    [Authored]
    private float distance = 100;

    internal static void SetCurvature(Vector2 curvature) =>
        Shader.Globals.SetVector("_CurvedOffset", new Vector4(curvature, 0, 0));

    internal static void SetDistance(float distance) => Shader.Globals.SetFloat("_Distance", distance);

    protected override void OnFrame()
    {
        SetCurvature(curvature);
        SetDistance(distance);
    }
}

/// <summary>Swings the world's bend slowly to and fro while the player drives, so that a straight track seems to wind.</summary>
public sealed class AnimatedCurvedEffect : CachedComponent
{
    [Authored]
    private Vector2 minCurvature = new(-10, -5);

    [Authored]
    private Vector2 maxCurvature = new(10, -5);

    [Authored]
    private float distance = 60;

    /// <summary>In radians a second.</summary>
    [Authored]
    private float timeScale = 0.3f;

    private float timeOffset;

    protected override void OnEnable()
    {
        base.OnEnable();
        CurvedEffect.SetDistance(distance);
        CurvedEffect.SetCurvature(new(0, (minCurvature.Y + maxCurvature.Y) / 2));
        timeOffset = 0;
    }

    protected override void OnFrame()
    {
        if (RunnerManager.Instance is not { IsPaused: false, PlayerController.IsOut: false })
            return;
        CurvedEffect.SetCurvature(
            Vector2.LerpClamped(minCurvature, maxCurvature, (MathF.Sin(timeOffset * timeScale) + 1) / 2)
        );
        timeOffset += Time.DeltaTime;
    }
}

/*
 * Links the player's vehicle to the run around it. OnCreate hands the agent to the camera as the
 * one to follow, Boost and EndBoost ease the field of view between two authored values, and each
 * frame asks the controller for more track. Camera calls are skipped when no camera exists.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
using Wendrel.Camera;

namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>The player's vehicle in the scene: it leads the camera, counts the distance, and has the track laid ahead of it.</summary>
public sealed class PlayerAgent : AbstractRunnerAgent
{
    [Authored]
    private float defaultFov = 60;

    [Authored]
    private float boostFov = 80;

    /// <summary>In seconds.</summary>
    [Authored]
    private float fovLerpSpeed = 0.3f;

    [Authored, VerifyNotNull]
    public Transform CameraAttachment { get; private set; } = null!;

    public override void Boost()
    {
        base.Boost();
        RunnerCameraController.Instance.OrNull()?.SetFoV(boostFov, fovLerpSpeed);
    }

    public override void EndBoost()
    {
        base.EndBoost();
        RunnerCameraController.Instance.OrNull()?.SetFoV(defaultFov, fovLerpSpeed);
    }

    protected override void HandleClickEvent(PointerEventData eventData) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        RunnerCameraController.Instance.OrNull()?.Agent = this;
    }

    protected override void OnFrame() => Controller?.GenerateLevelSegments();

    protected override void MoveForward()
    {
        var z = Transform.Position.Z;
        // The fraction of z drops when this step crosses a whole unit, which scores one: from 3.9
        // at speed 0.2 it falls from 0.9 to 0.1. It is tested before the base call, while z is
        // still the old position.
        if ((z + GameSettings.Instance.RunnerSpeed) % 1 < z % 1)
            RunnerManager.Instance.ScoreModule?.TrackDistance(1);
        base.MoveForward();
    }
}

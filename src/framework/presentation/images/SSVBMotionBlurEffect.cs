/*
 * Blurs a camera's picture by the motion of what it shows. OnCreate makes a second, disabled
 * camera and puts an SSVBMotionBlurTransform on the matching renderers, which feeds their
 * materials the present and previous matrices. For each picture, OnImageDrawn renders velocities
 * with that camera, softens them through PerformBlur and passes them to the final material along
 * with the picture. Borrowed textures are given back in the method that borrowed them.
 */
using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering.MotionBlur;

/// <summary>Beside a camera: draws how fast each pixel moves on the screen, and smears the picture along that.</summary>
public sealed class SSVBMotionBlurEffect : Component, IImageEffect
{
    /// <summary>
    /// SSVBMotionBlurTransform acts only for a camera of this name, so the velocity camera has to
    /// keep it.
    /// </summary>
    internal const string CameraName = "MotionVectorCamera";

    /// <summary>
    /// Created by the first effect that asks for it, from that effect's blurShader, so OnCreate
    /// must have run by then.
    /// </summary>
    private static readonly PerWorld<Material?> m_Material = new();

    [Authored]
    public LayerMask MotionBlurLayers = LayerMask.Everything;

    /// <summary>How often the velocities are softened, which lets the smear reach beyond a thing's outline.</summary>
    [Authored]
    public int iterations = 3;

    [Authored]
    public float blurSpread = 0.6f;

    [Authored]
    public float velocityScale = 1;

    /// <summary>The longest smear, in pixels.</summary>
    [Authored]
    public float maxVelocity = 10;

    [Authored]
    public int numSamples = 8;

    private Material motionBlurMaterial = null!;
    private Camera? motionVectorCamera;
    private Shader? blurShader;

    /// <summary>Averages four taps. All effects share it.</summary>
    public Material material => m_Material.Value ??= new(blurShader) { HideFlags = HideFlags.NeverSaved };

    public void OnImageDrawn(RenderTexture source, RenderTexture? destination)
    {
        // The lens is copied for each picture, so that the velocities line up with it even after a
        // zoom.
        var (own, camera) = (GetComponent<Camera>()!, motionVectorCamera!);
        (camera.FieldOfView, camera.Near, camera.Far) = (own.FieldOfView, own.Near, own.Far);
        var velocity = RenderTexture.Borrow(source.Width, source.Height, hasDepth: true, RenderFormat.Float);
        camera.TargetTexture = velocity;
        camera.Render();
        camera.TargetTexture = null;
        // One texture can be both source and destination, because it is read into a smaller one
        // before it is written.
        PerformBlur(velocity, velocity);

        motionBlurMaterial.SetFloat("VelocityScale", velocityScale);
        motionBlurMaterial.SetFloat("MaxVelocity", maxVelocity);
        motionBlurMaterial.SetInt("NumberOfSamples", numSamples);
        motionBlurMaterial.SetTexture("_VelocityBuffer", velocity);
        Graphics.Blit(source, destination, motionBlurMaterial);
        velocity.GiveBack();
    }

    public void PerformBlur(RenderTexture source, RenderTexture destination)
    {
        RenderTexture Quarter() => RenderTexture.Borrow(source.Width / 4, source.Height / 4, format: source.Format);

        var blurred = Quarter();
        DownSample4x(source, blurred);
        for (var i = 0; i < iterations; i++)
        {
            // A pass cannot read and write the same texture, so each borrows a new one and gives
            // back the last. One is left after the loop, even with no iterations, for the final
            // copy.
            var next = Quarter();
            FourTapCone(blurred, next, i);
            blurred.GiveBack();
            blurred = next;
        }
        Graphics.Blit(blurred, destination);
        blurred.GiveBack();
    }

    /// <summary>
    /// Each pass taps further out than the one before: with a spread of 0.6 the offsets are 0.5,
    /// 1.1 and 1.7.
    /// </summary>
    public void FourTapCone(RenderTexture source, RenderTexture destination, int iteration) =>
        TapCorners(source, destination, 0.5f + iteration * blurSpread);

    public void DownSample4x(RenderTexture source, RenderTexture destination) => TapCorners(source, destination, 1);

    protected override void OnCreate()
    {
        blurShader = Shader.Find("Hidden/BlurEffectConeTap");
        motionBlurMaterial = new(Shader.Find("Hidden/MotionBlur/SSVBMotionBlur"));
        motionVectorCamera = motionVectorCamera.OrNull() ?? CreateCamera();
        // Covers the renderers that exist at this moment and whose layer is in MotionBlurLayers.
        foreach (var renderer in Scenes.FindAll<Renderer>())
            if (MotionBlurLayers.Contains(renderer.SceneObject.Layer))
                renderer.SceneObject.GetOrAddComponent<SSVBMotionBlurTransform>();
    }

    private Camera CreateCamera()
    {
        var camera = new SceneObject(CameraName).AddComponent<Camera>();
        camera.Transform.SetParent(Transform, keepWorldPlacement: false);
        (camera.ClearMode, camera.Background) = (ClearMode.SolidColor, Color.Clear);
        (camera.CullingMask, camera.Enabled) = (MotionBlurLayers, false);
        camera.ReplaceShaders(Shader.Find("Hidden/MotionBlur/SSVBMotionBlurVelocity"), Shader.KindTag);
        return camera;
    }

    private void TapCorners(RenderTexture source, RenderTexture destination, float texels)
    {
        // The material is shared, so the offset is set again before every draw.
        material.SetFloat("_TapOffset", texels);
        Graphics.Blit(source, destination, material);
    }
}

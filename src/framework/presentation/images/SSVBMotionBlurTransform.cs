using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering.MotionBlur;

/// <summary>Beside a renderer: tells its materials where the velocity camera sees it now, and where it saw it last.</summary>
public sealed class SSVBMotionBlurTransform : CachedComponent, IBeforeDrawn
{
    private Matrix4x4 lastModelView = Matrix4x4.Identity;

    public void OnBeforeDrawn(Camera camera)
    {
        if (camera.Name != SSVBMotionBlurEffect.CameraName)
            return;
        var toScreen = calculateModelMatrix() * camera.WorldToCamera * camera.Projection;
        foreach (var material in GetComponent<Renderer>()!.Materials)
        {
            material?.SetMatrix("ModelViewProjection", toScreen);
            material?.SetMatrix("_Previous_MV", lastModelView);
            material?.SetFloat("CameraFarClip", camera.Far);
        }
        lastModelView = toScreen;
    }

    public Matrix4x4 calculateModelMatrix() =>
        GetComponent<Renderer>() switch
        {
            SkinnedMeshRenderer { RootBone: { } bone } => Matrix4x4.Placement(
                bone.Position,
                bone.Rotation,
                Vector3.One
            ),
            MeshRenderer { IsBatched: true } => Matrix4x4.Identity,
            _ => Matrix4x4.Placement(Transform.Position, Transform.Rotation, calculateScale()),
        };

    /// <summary>The scale in the world, leaving out the object's own unless it is the same on all axes.</summary>
    public Vector3 calculateScale()
    {
        var own = Transform.LocalScale;
        return (own.Approximately(new(own.X)) ? own : Vector3.One) * (Transform.Parent?.WorldScale ?? Vector3.One);
    }
}

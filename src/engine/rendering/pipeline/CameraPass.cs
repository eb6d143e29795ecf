/*
 * Draws what one camera sees into a target. Render runs the hooks around culling, then either
 * draws straight into the target or draws into a borrowed image that the image effects hand along
 * until the last one writes the target. The queue, the lists and the two meshes are reused by
 * every step and every call, so the order matters: shadows use the queue before the camera's own
 * draws are submitted, and the depth pass reuses what those left in it.
 */
using System.Runtime.InteropServices;

namespace Kiroa.Engine.Rendering;

/// <summary>One camera's picture: hooks, culling, the sun's shadows, the drawing itself, and image effects.</summary>
internal sealed class CameraPass(Stage stage, Painter painter)
{
    private readonly DrawQueue queue = new();
    private readonly CommandRun commandRun = new(painter);
    private readonly List<Renderer> seen = [];
    private readonly List<Projector.Receiver> receivers = [];
    private readonly List<Component> listeners = [];
    private readonly Mesh blobs = new();
    private readonly Mesh lines = new() { IsLines = true };

    private Sky Sky => field ??= new();
    /// <summary>
    /// Looked up again at each use for as long as none has been found; the materials below do the
    /// same.
    /// </summary>
    private Shader? DepthShader => field = field.OrNull() ?? Shader.Find("depth-normals");
    private Material? BlobMaterial => field = field.OrNull() ?? Material.Find("blob-shadow");
    private Material? LineMaterial => field = field.OrNull() ?? Material.Find("interface");

    public void Render(Camera camera, RenderTexture? target, int face)
    {
        // Runs before Cull reads the camera, so that what a hook changes on it still counts for
        // this picture.
        Call<IBeforeCulling>(camera.SceneObject, camera, static (hook, _) => hook.OnBeforeCulling());
        Cull(camera);
        foreach (var renderer in seen)
            Call<IBeforeDrawn>(renderer.SceneObject, camera, static (hook, camera) => hook.OnBeforeDrawn(camera));

        // Comes after the hooks, because Call fills the same list.
        Listeners<IImageEffect>(camera.SceneObject);
        // Image effects are passed over for a cube, whose faces are drawn directly.
        if (listeners.Count == 0 || target is { IsCube: true })
        {
            Draw(camera, target, face, mayKeepScenery: true);
            return;
        }

        var samples = target?.Samples ?? 1;
        var image = RenderTexture.Borrow(
            target?.Width ?? camera.PixelWidth,
            target?.Height ?? camera.PixelHeight,
            hasDepth: true,
            samples: samples
        );
        // Such a camera clears no colour and draws over what is there, so the image must start out
        // with the target's picture.
        if (camera.ClearMode == ClearMode.DepthOnly)
            painter.Device.Resolve(target, image);
        // The depths are drawn from the same queue, which must then hold the whole scene.
        Draw(camera, image, 0, mayKeepScenery: false);
        // Kept until the effects are done, since they can read it as a global texture.
        var depths = camera.DepthTextureMode == DepthTextureMode.None ? null : DrawDepths(camera);
        ApplyEffects(samples > 1 ? Resolved(image) : image, target);
        depths?.GiveBack();
    }

    private RenderTexture DrawDepths(Camera camera)
    {
        var depths = RenderTexture.Borrow(camera.PixelWidth, camera.PixelHeight, hasDepth: true, RenderFormat.Float);
        painter.Device.SetTarget(depths);
        painter.Device.Clear(Color.Clear);
        // Nothing is submitted again: the queue still holds what Draw put there for the camera's
        // view.
        queue.Rewind(DepthShader, Shader.KindTag);
        queue.Draw(painter, ShaderVariant.Plain);
        Shader.Globals.SetTexture("_DepthNormals", depths);
        return depths;
    }

    private RenderTexture Resolved(RenderTexture image)
    {
        var plain = RenderTexture.Borrow(image.Width, image.Height);
        painter.Device.Resolve(image, plain);
        image.GiveBack();
        return plain;
    }

    /// <summary>
    /// Takes over the image and gives back each input once its effect has run. With two effects,
    /// the first writes a borrowed texture and the second the target, which stays the caller's.
    /// </summary>
    private void ApplyEffects(RenderTexture image, RenderTexture? target)
    {
        foreach (var effect in listeners)
        {
            var next = effect == listeners[^1] ? target : RenderTexture.Borrow(image.Width, image.Height);
            try
            {
                ((IImageEffect)effect).OnImageDrawn(image, next);
            }
            catch (Exception error)
            {
                Log.Exception(error, effect);
                // A failing effect passes its input on unchanged, so that the next one, or the
                // target, still gets a picture.
                painter.Blit(image, next, null);
            }
            image.GiveBack();
            image = next!;
        }
    }

    private void Cull(Camera camera)
    {
        var (view, volume) = (View.Of(camera), View.CullingOf(camera));
        seen.Clear();
        receivers.Clear();
        foreach (var renderer in stage.Renderers)
        {
            if (!camera.CullingMask.Contains(renderer.SceneObject.Layer))
                continue;
            // A batched renderer has no content of its own, but stays in the list so that its
            // hooks run and blob shadows fall on it.
            if (!renderer.HasContent && renderer is not MeshRenderer { IsBatched: true })
                continue;
            var bounds = renderer.Bounds;
            // A culling matrix of the camera's own can only narrow the view: the bounds must be in
            // both.
            if (!view.Sees(bounds) || camera.CullingMatrix is not null && !volume.Sees(bounds))
                continue;
            seen.Add(renderer);
            if (renderer is MeshRenderer { ReceivesBlobs: true, Mesh.IsLines: false } mesh and not SkinnedMeshRenderer)
                receivers.Add(new(mesh, bounds.Min, bounds.Max));
        }
    }

    private void Draw(Camera camera, RenderTexture? target, int face, bool mayKeepScenery)
    {
        SceneLook.Current.Publish(stage.Sun);
        // Must come before the queue is begun for the camera, because the shadow pass fills the
        // same queue with casters.
        var shadowMap = DrawShadows(camera);

        queue.Begin(camera, View.Of(camera));
        // Asked again because a hook may have switched a renderer off since culling. Batched
        // members drop out here, as their batch submits the merged meshes.
        foreach (var renderer in seen)
            if (renderer is { IsActiveAndEnabled: true, HasContent: true })
                renderer.Submit(queue);
        if (camera is { ClearMode: ClearMode.Sky, Orthographic: false, ReplacementShader: null })
            Sky.Submit(queue, camera);
        SubmitBlobs(camera);

        Color? background = camera.ClearMode switch
        {
            ClearMode.Sky => SceneLook.Current.Horizon,
            ClearMode.SolidColor => camera.Background,
            _ => null,
        };
        var variant = shadowMap is null ? ShaderVariant.Plain : ShaderVariant.Shadowed;
        // The sun's shadows move over still things, and commands may draw under them.
        var isFilled = false;
        // Scenery is used only for a flat colour target with depth and a background to clear to.
        // When Fill reports success, clearing is skipped, as it would wipe out the result.
        if (
            mayKeepScenery
            && shadowMap is null
            && camera is { CommandLists.Count: 0, ReplacementShader: null }
            && target is { HasDepth: true, IsCube: false, Format: RenderFormat.Color }
            && background is { } color
        )
            isFilled = camera.Scenery.Fill(queue, painter, target, color, variant);
        else
            camera.ForgetScenery();
        painter.Device.SetTarget(target, face);
        if (!isFilled)
            painter.Device.Clear(background);
        // Before each matching command list, the queue is drawn up to the given point, so that the
        // commands land between what is below it and what follows. Without a matching list nothing
        // is drawn here and the later draws take care of it. The calls must therefore go through
        // the points in rising order.
        void RunCommands(CameraEvent point, int nextQueue)
        {
            foreach (var (when, commands) in camera.CommandLists)
                if (when == point)
                {
                    queue.DrawBelow(painter, variant, nextQueue);
                    commandRun.Execute(commands, target, face);
                }
        }

        RunCommands(CameraEvent.BeforeOpaque, 1);
        RunCommands(CameraEvent.AfterOpaque, Shader.SkyQueue);
        RunCommands(CameraEvent.AfterSky, Shader.AfterSkyQueue);
        // A list with a camera of its own shows only there, whatever the culling mask says; for
        // the others the layer decides. The queue is drawn up to the list's order first.
        foreach (var list in stage.DrawLists)
            if (list.IsInWorld && (list.Camera is { } only ? only == camera : camera.CullingMask.Contains(list.Layer)))
            {
                queue.Draw(painter, variant, list.Order);
                painter.Draw(list);
            }
        queue.Draw(painter, variant);
        RunCommands(CameraEvent.AfterTransparent, Shader.TransparentQueue);
        commandRun.Finish();
        // Only now has everything that was drawn with the shadowed variant gone out.
        if (shadowMap is not null)
            SunShadows.Withdraw(shadowMap);

        if (DebugLines.Current.Count > 0 && camera == Camera.Main)
        {
            DrawLines(depthTest: true);
            DrawLines(depthTest: false);
        }
    }

    /// <summary>
    /// Returns null where the sun casts no shadows in this picture, and Draw then picks the plain
    /// variant. Otherwise the borrowed map stays in use until Draw withdraws it.
    /// </summary>
    private RenderTexture? DrawShadows(Camera camera)
    {
        if (Quality.ShadowDistance <= 0 || stage.Sun is not { ShadowStrength: > 0 } sun)
            return null;
        // Nobody misses shadows in a mirror.
        if (seen.Count == 0 || camera.ReplacementShader is not null || Graphics.FlipsWinding)
            return null;

        var map = RenderTexture.Borrow(Quality.ShadowMapSize, Quality.ShadowMapSize, format: RenderFormat.Shadow);
        queue.Begin(camera, SunShadows.ViewFor(camera, sun, map.Width));
        // Goes through the whole stage instead of what was seen, since something outside the
        // camera's view can throw its shadow into it.
        foreach (var renderer in stage.Renderers)
            if (renderer is { CastsShadows: true, HasContent: true })
                if (camera.CullingMask.Contains(renderer.SceneObject.Layer) && queue.View.Sees(renderer.Bounds))
                    renderer.Submit(queue);
        painter.Device.SetTarget(map);
        painter.Device.Clear(null);
        queue.Draw(painter, ShaderVariant.Caster);
        SunShadows.Publish(queue.View, map, sun);
        return map;
    }

    /// <summary>
    /// Needs the queue begun for the camera, whose view the projectors cast in, and the receivers
    /// from Cull. All blobs share one mesh and so one draw.
    /// </summary>
    private void SubmitBlobs(Camera camera)
    {
        blobs.Clear();
        foreach (var projector in stage.Projectors)
            if (camera.CullingMask.Contains(projector.SceneObject.Layer))
                projector.Cast(queue.View, CollectionsMarshal.AsSpan(receivers), blobs);
        if (blobs.Indices.Length > 0 && BlobMaterial is { } material)
            queue.Add(blobs, material);
    }

    /// <summary>
    /// Both calls refill the same mesh, so it is drawn at once instead of being queued. With no
    /// lines of this kind there is no part, and nothing is drawn.
    /// </summary>
    private void DrawLines(bool depthTest)
    {
        DebugLines.Fill(lines, depthTest);
        if (lines.Parts is [var part] && LineMaterial is { Shader: { } shader } material)
            painter.Draw(
                new DrawCall(lines, part, material, shader)
                {
                    State = shader.State with { TestsDepth = depthTest },
                    Instances = new(in Instance.AsItIs),
                }
            );
    }

    /// <summary>
    /// Leaves its result in the shared list, which holds until the next call. The owner's first
    /// component and built-in kinds are passed over, even if they implement T.
    /// </summary>
    private void Listeners<T>(SceneObject owner)
    {
        listeners.Clear();
        var components = owner.Components;
        for (var i = 1; i < components.Count; i++)
            if (components[i] is { IsActiveAndEnabled: true, Kind.IsBuiltIn: false } and T)
                listeners.Add(components[i]);
    }

    /// <summary>
    /// An exception is logged for its listener and the rest still run. The camera is passed along
    /// so that the hooks can be static lambdas that capture nothing.
    /// </summary>
    private void Call<T>(SceneObject owner, Camera camera, Action<T, Camera> hook)
        where T : class
    {
        Listeners<T>(owner);
        foreach (var listener in listeners)
            try
            {
                hook((listener as T)!, camera);
            }
            catch (Exception error)
            {
                Log.Exception(error, listener);
            }
    }
}

namespace Kiroa.Engine.Rendering;

/// <summary>One shadow map over the part of a camera's view that is within the shadow distance.</summary>
internal static class SunShadows
{
    /// <summary>How far towards the sun something can be and still cast a shadow into the view.</summary>
    private const float CasterReach = 40;

    /// <summary>The sun's view. It moves by whole texels, or the shadows' edges would crawl as the camera moves.</summary>
    public static View ViewFor(Camera camera, Light sun, int mapSize)
    {
        var radius = Quality.ShadowDistance * 0.62f;
        var center = camera.Transform.Position + camera.Transform.Forward * (radius * 0.8f);
        var turn = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, sun.Transform.Forward, sun.Transform.Up);
        var texel = 2 * radius / mapSize;
        var shift = -Vector3.Round(turn.TransformPoint(center) / texel) * texel;
        return new(
            turn * Matrix4x4.CreateTranslation(shift),
            Projections.Orthographic(radius, 1, -radius - CasterReach, radius)
        );
    }

    public static void Publish(in View view, RenderTexture map, Light sun)
    {
        var toTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f));
        var texelInMetres = 2 / (view.Projection.M11 * map.Width);
        Shader.Globals.SetMatrix("_WorldToShadow", view.WorldToView * view.Projection * toTexture);
        Shader.Globals.SetTexture("_ShadowMap", map);
        Shader.Globals.SetVector("_Shadow", new(sun.ShadowStrength, 1f / map.Width, texelInMetres, 0));
    }

    /// <summary>Gives the map back once its camera has drawn, so that no later draw reads a texture in other use.</summary>
    public static void Withdraw(RenderTexture map)
    {
        map.GiveBack();
        Shader.Globals.SetTexture("_ShadowMap", null);
    }
}

namespace Kiroa.Engine.Rendering;

/// <summary>An asset of which the graphics device keeps a copy, made when it is first drawn with.</summary>
public abstract class GraphicsAsset : Asset
{
    /// <summary>Grows whenever the device's copy goes out of date.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>For the device alone. It is disposed with the asset.</summary>
    public IDisposable? DeviceCopy { get; set; }

    protected void Changed() => Version++;

    protected override void OnDestroy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}

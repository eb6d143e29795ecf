namespace Kiroa.Engine;

/// <summary>An asset on its way. A routine waits for it by yielding it.</summary>
public sealed class AssetRequest : IWaitable
{
    private readonly Operation operation;

    internal AssetRequest(Func<EngineObject?> load) => operation = Operation.NextFrame(() => Asset = load());

    public bool IsDone => operation.IsDone;

    /// <summary>Null until the request is done, and when there is no such asset.</summary>
    public EngineObject? Asset { get; private set; }
}

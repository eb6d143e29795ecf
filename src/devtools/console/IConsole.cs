namespace Kiroa.Debugging.Console;

/// <summary>A page of the developer console. Every class that implements it gets a place in the toolbar.</summary>
public interface IConsole : IDisposable
{
    string Name { get; }

    /// <summary>Runs in every GUI pass while the page is shown.</summary>
    void DrawGUI();
}

/// <summary>A page that is named after its class, holds nothing and draws nothing, until a subclass says otherwise.</summary>
public abstract class AbstractConsole : IConsole
{
    public virtual string Name => GetType().Name;

    public virtual void Dispose() { }

    public virtual void DrawGUI() { }
}

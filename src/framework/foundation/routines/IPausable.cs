namespace Kiroa;

/// <summary>Something that can be held and let go on. Both operations answer false when nothing changed.</summary>
public interface IPausable
{
    bool IsPaused { get; }

    bool Pause();

    bool Continue();
}

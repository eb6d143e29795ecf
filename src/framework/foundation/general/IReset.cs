namespace Kiroa;

/// <summary>Something that can be returned to its initial state.</summary>
public interface IReset
{
    void DoReset();
}

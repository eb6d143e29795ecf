namespace Kiroa.Math;

/// <summary>Something that is drawn by lot, the more often the heavier it is.</summary>
public interface IHasRandomWeight
{
    float RandomWeight { get; }
}

namespace Kiroa.Engine.Widgets;

/// <summary>The room that something asks for along one axis. A negative number leaves the matter to others.</summary>
/// <param name="Flexible">Its share of the room that is left when all have their preferred sizes.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = -1)
{
    public static LayoutSize Unset => new(-1, -1);
}

/// <summary>A component that has a say in how large its object should be.</summary>
public interface IAsksForRoom
{
    LayoutSize GetLayoutSize(Axis axis);
}

/// <summary>A component that places its own rectangle or those of its children.</summary>
public interface IArranger
{
    /// <summary>Runs from the root downwards, horizontally first.</summary>
    void Arrange(Axis axis);
}

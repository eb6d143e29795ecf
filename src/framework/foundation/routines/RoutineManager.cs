namespace Kiroa;

/// <summary>The hidden host of every <see cref="Routine"/>, so that a routine survives the scene that started it.</summary>
public sealed class RoutineManager : AutoCreatedComponentSingleton<RoutineManager>
{
    protected override HideFlags HiddenFlags => HideFlags.HiddenInHierarchy | HideFlags.NotEditable;
}

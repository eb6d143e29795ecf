using Kiroa.Engine.Widgets;

namespace Kiroa.Input;

/// <summary>An input module that tells anyone what it knows of a pointer.</summary>
public class AdvancedInputModule : PointerInputModule
{
    public static AdvancedInputModule? Current => PointerSystem.Current?.CurrentInputModule as AdvancedInputModule;

    public PointerEventData? GetLastPointerEventDataPublic(int id) => GetLastPointerEventData(id);
}

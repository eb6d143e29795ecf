using Kiroa.Engine.Widgets;
using Kiroa.Input;

namespace Wendrel.Input;

using Input = Kiroa.Engine.Input;

/// <summary>The first finger or the mouse, whichever was used last.</summary>
public static class ActivePointer
{
    public static PointerEventData? LastEvent =>
        AdvancedInputModule.Current?.GetLastPointerEventDataPublic(Input.IsUsingTouch ? 0 : PointerEventData.MouseId);
}

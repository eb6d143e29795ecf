using Kiroa.Engine.Gestures;

namespace Kiroa.Extensions;

/// <summary>Asks the gesture layer what it holds.</summary>
public static class GestureExtension
{
    extension(GestureLayer)
    {
        public static bool ContainsRecognizer(GestureRecognizer recognizer) => GestureLayer.IsRegistered(recognizer);
    }
}

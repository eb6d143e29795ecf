namespace Kiroa.StateMachine.Actions.Gesture;

using System.Numerics;
using Kiroa.Engine.Gestures;
using Kiroa.StateMachine.Parameters;

/// <summary>Owns one recognizer, which listens while the state is current.</summary>
public abstract class AbstractGestureAction : LibraryAction
{
    private GestureRecognizer? gestureRecognizer;

    protected override void Act()
    {
        GestureLayer.Register(gestureRecognizer ??= CreateGestureRecognizer());
        WhenOver(() => GestureLayer.Unregister(gestureRecognizer));
    }

    protected abstract GestureRecognizer CreateGestureRecognizer();
}

/// <summary>Writes the pixels of each step of a pan, and zero at entry and when it ends.</summary>
public sealed class GetPanGesture : AbstractGestureAction
{
    [Authored, Output]
    private Vector2Parameter deltaTranslation = new();

    protected override void Act()
    {
        deltaTranslation.Value = Vector2.Zero;
        base.Act();
    }

    protected override GestureRecognizer CreateGestureRecognizer()
    {
        var pan = new PanRecognizer();
        pan.Recognized += _ => deltaTranslation.Value = pan.DeltaTranslation;
        pan.Completed += _ => deltaTranslation.Value = Vector2.Zero;
        return pan;
    }
}

/// <summary>Writes the growth in each step of a pinch, and zero at entry and when it ends.</summary>
public sealed class GetPinchGesture : AbstractGestureAction
{
    [Authored, Output]
    private FloatParameter deltaScale = new();

    protected override void Act()
    {
        deltaScale.Value = 0;
        base.Act();
    }

    protected override GestureRecognizer CreateGestureRecognizer()
    {
        var pinch = new PinchRecognizer();
        pinch.Recognized += _ => deltaScale.Value = pinch.DeltaScale;
        pinch.Completed += _ => deltaScale.Value = 0;
        return pinch;
    }
}

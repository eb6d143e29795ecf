namespace Kiroa.StateMachine.Actions.Device;

using Kiroa.Engine;

/// <summary>Asks for one vibration of the device. A desktop has no vibrator, so nothing happens there.</summary>
public sealed class Vibrate : LibraryAction
{
    protected override void Act() => Application.Outside.Vibrate();
}

namespace Kiroa.StateMachine.Actions.Device;

/// <summary>Asks for one vibration of the device. A desktop has no vibrator, so nothing happens.</summary>
public sealed class Vibrate : SerializedAction, IStateMachineAction;

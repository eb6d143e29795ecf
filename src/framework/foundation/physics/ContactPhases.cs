using Kiroa.Engine.Physics;

namespace Kiroa.Physics;

/// <summary>Sorts a contact to one of three handlers.</summary>
public static class ContactPhases
{
    public static T Choose<T>(this ContactPhase phase, T enter, T stay, T exit) =>
        phase switch
        {
            ContactPhase.Enter => enter,
            ContactPhase.Stay => stay,
            _ => exit,
        };
}

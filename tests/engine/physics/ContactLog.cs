/*
 * Turns contact callbacks of both physics worlds into lines such as TriggerEnter, which tests
 * compare in order. All callbacks go through Note, which only counts the stays.
 */
using Kiroa.Engine.Physics;

namespace Kiroa.Engine.Tests.Physics;

/// <summary>Writes down the contacts of its object, apart from those that merely go on.</summary>
public sealed class ContactLog
    : Component,
        ITriggerReceiver,
        ICollisionReceiver,
        ITriggerReceiver2D,
        ICollisionReceiver2D
{
    public List<string> Lines { get; } = [];
    public int Stays { get; private set; }
    public Collision FirstCollision { get; private set; }
    public bool VanishesWhenTouched { get; set; }

    public void OnTrigger(ContactPhase phase, Collider other) => Note("Trigger", phase);

    public void OnTrigger(ContactPhase phase, Collider2D other) => Note("Trigger2D", phase);

    public void OnCollision(ContactPhase phase, Collision2D collision) => Note("Collision2D", phase);

    public void OnCollision(ContactPhase phase, Collision collision)
    {
        // Has to come before Note, which adds the line that ends the wait for a first collision.
        FirstCollision = Lines.Count == 0 ? collision : FirstCollision;
        Note("Collision", phase);
    }

    private void Note(string kind, ContactPhase phase)
    {
        if (phase == ContactPhase.Stay)
            Stays++;
        else
            Lines.Add(kind + phase);
        // Switches the object off inside the callback, after the line is written, while contacts
        // are still being handed out.
        if (VanishesWhenTouched)
            SceneObject.SetActive(false);
    }
}

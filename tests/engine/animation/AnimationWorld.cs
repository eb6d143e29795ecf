/*
 * Gives animation tests a small object to watch: an Animator and an Ear on top, with Root and Box
 * below. Animate joins the shared clips to a test's controller, loads it and spawns the object.
 * The tests then read the pose through X and the order of events through Heard. Clip events call
 * Ear.Hear by name, and Announcer reaches the same ear from a state's behaviours, so both end up
 * in one list.
 */
using Kiroa.Engine.Animation;

namespace Kiroa.Engine.Tests.Animation;

/// <summary>A box whose clips put it at known places, so that its position tells what is playing and how strongly.</summary>
public abstract class AnimationWorld() : TestWorld(shippedContent: true)
{
    /// <summary>
    /// A clip with a single key holds Box at x = 1, 3 or 9, so a mix can be told from the number
    /// alone. Ramp goes from 0 to 1 in a second, so x is the time played. Stroll moves Root at 0.5
    /// metres a second and dash at 3.
    /// </summary>
    private const string Clips = """
        clips:
          one: { length: 1, loop: true, keys: { Box: { position: [[1, 0, 0]] } } }
          three: { length: 1, keys: { Box: { position: [[3, 0, 0]] } } }
          nine: { length: 1, loop: true, keys: { Box: { position: [[9, 0, 0]] } } }
          ramp: { length: 1, loop: true, ease: linear, keys: { Box: { position: [0, [1, 0, 0]] } } }
          stroll: { length: 2, loop: true, events: { 0: Hear stroll }, keys: { Root: { position: [0, [0, 0, 1]] } } }
          dash: { length: 1, loop: true, events: { 0: Hear dash }, keys: { Root: { position: [0, [0, 0, 3]] } } }
        """;

    /// <summary>
    /// The controller's text follows the clips as further top-level keys, so it must start without
    /// indentation; the fields go inside the Animator's braces.
    /// </summary>
    protected Animator Animate(string controller, string fields = "")
    {
        var name = Load<AnimationController>($"is: AnimationController\n{Clips}\n{controller}").Name;
        return Spawn(
                $"Animator: {{ controller: {name}, {fields} }}\nEar:\nchildren: {{ Root: {{ children: {{ Box: }} }} }}"
            )
            .GetComponent<Animator>()!;
    }

    protected static float X(Component owner) => owner.Transform.Find("Root/Box")!.LocalPosition.X;

    protected static string Heard(Component owner) => string.Join(' ', owner.GetComponent<Ear>()!.Words);
}

/// <summary>Notes the clips' events, and has fields for clips to key.</summary>
public sealed class Ear : Component
{
    [Authored]
    public float loudness;

    [Authored]
    public Color Glow { get; private set; }

    public List<string> Words { get; } = [];

    public void Hear(string word) => Words.Add(word);
}

/// <summary>Tells the ear of every entry and exit.</summary>
public sealed class Announcer : AnimationStateBehaviour
{
    [Authored]
    private string word = "";

    /// <summary>
    /// The marks keep the four calls apart: "+" and "-" for a state, an opening and a closing
    /// bracket for a group of states.
    /// </summary>
    public override void OnStateEnter(Animator animator) => Say(animator, $"+{word}");

    public override void OnStateExit(Animator animator) => Say(animator, $"-{word}");

    public override void OnStateMachineEnter(Animator animator) => Say(animator, $"({word}");

    public override void OnStateMachineExit(Animator animator) => Say(animator, $"{word})");

    private static void Say(Animator animator, string text) => animator.GetComponent<Ear>()!.Hear(text);
}

/*
 * Makes the actions of a state and the conditions of a transition from list items. ReadAction goes
 * straight to ReadNamed, which finds a step class by name among the families that the owner
 * accepts. ReadCondition first tries the short forms, which Spell turns into ordinary condition
 * classes by assigning their fields through SlotReader. Both routes end in Create, and an item
 * that names no single accepted class is reported and gives null.
 */
using Kiroa.StateMachine.Conditions;
using Kiroa.StateMachine.Conditions.Parameter;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>Reads the actions under <c>do</c> and the conditions under <c>when</c>, short forms included.</summary>
internal static class StepReader
{
    /// <summary>In the order of <see cref="Comparer"/>.</summary>
    private static readonly List<string> signs = ["!=", "==", "<", "<=", ">", ">="];

    public static SerializedAction? ReadAction(ContentNode node, SerializedState state) =>
        ReadNamed<SerializedAction>(node, "action", state.ActionTypes, state);

    public static SerializedCondition? ReadCondition(ContentNode node, SerializedTransition transition)
    {
        // At most three pieces, so the right side of a comparison may contain spaces: "$Title ==
        // Big Bear" gives "$Title", "==" and "Big Bear". A mapping counts as empty text and falls
        // through to the named form, as does text that fits no short form.
        var condition = (node.IsScalar ? node.Text : "").Split(' ', 3, StringSplitOptions.RemoveEmptyEntries) switch
        {
            [['$', ..] flag] => ReadFlag(node, flag, wanted: true),
            ["not", ['$', ..] flag] => ReadFlag(node, flag, wanted: false),
            ["after", var seconds] => Spell<ExitTime>(node, ("time", seconds)),
            [['$', ..] left, var sign, var right] when signs.Contains(sign) => ReadComparison(node, left, sign, right),
            _ => ReadNamed<SerializedCondition>(node, "condition", transition.ConditionTypes, transition),
        };
        // Source is null when the transition starts at a machine, which has no state entry to
        // count from.
        if (node.IsScalar && condition is ExitTime && transition.Source is null)
            node.Report("\"after\" counts from a state's entry, so it belongs on a state's own transition");
        return condition;
    }

    /// <summary>
    /// "$Fired" becomes a TriggerCondition for a trigger and a test for true otherwise. With "not"
    /// the type is not looked up, so it is a CompareBool against false even for a trigger.
    /// </summary>
    private static SerializedCondition? ReadFlag(ContentNode node, string flag, bool wanted) =>
        wanted && SlotReader.FindParameter(node.WithText(flag))?.Type == ParameterType.Trigger
            ? Spell<TriggerCondition>(node, ("parameter", flag))
            : Spell<CompareBool>(node, ("parameter", flag), ("equals", wanted ? "true" : "false"));

    /// <summary>
    /// The left parameter's type alone picks the class. "$Speed &gt;= 2.5" on a Float makes a
    /// CompareFloat, with the sign at index 5 cast to the Comparer of that number and passed on by
    /// name. The caller has checked that the sign is in the list.
    /// </summary>
    private static SerializedCondition ReadComparison(ContentNode node, string left, string sign, string right)
    {
        (string, string)[] fields =
        [
            ("parameterA", left),
            ("parameterB", right),
            ("comparer", $"{(Comparer)signs.IndexOf(sign)}"),
        ];
        return SlotReader.FindParameter(node.WithText(left))?.Type switch
        {
            ParameterType.Int => Spell<CompareInt>(node, fields),
            ParameterType.String => Spell<CompareString>(node, fields),
            _ => Spell<CompareFloat>(node, fields),
        };
    }

    /// <summary>Makes the condition that a short form stands for.</summary>
    private static SerializedCondition Spell<T>(ContentNode node, params (string Key, string Text)[] fields)
        where T : SerializedCondition
    {
        var condition = (T)Create(node.WithText(""), typeof(T));
        // Each key must match exactly one authored member of the condition class, or Single
        // throws; renaming such a member means changing the key here too.
        foreach (var (key, text) in fields)
            SlotReader.Assign(
                node.WithText(text),
                AuthoredMember.Of(typeof(T)).Single(member => member.Key == key),
                condition
            );
        return condition;
    }

    /// <summary><c>Name: { fields }</c>, or just <c>Name</c>. Only the families that the owner accepts compete for a name.</summary>
    private static T? ReadNamed<T>(ContentNode node, string what, Type[] families, EngineObject owner)
        where T : AbstractStep
    {
        if (!node.IsScalar && node is not { IsMapping: true, Entries.Count: 1 })
        {
            node.Report($"each {what} is a list item of its own: a name, or a name with its fields");
            return null;
        }
        // A bare name gets an empty body, so both spellings go through the same creation.
        var (name, body) = node.IsScalar ? (node.Text, node.WithText("")) : (node.Entries[0].Key, node.Entries[0]);
        var named = World
            .Current.Types.Named(name)
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .ToList();
        // Both lists are kept so that the report can tell a name the owner refuses from one that
        // does not exist.
        var accepted = named.FindAll(IsAccepted);
        if (accepted is [var only])
            return (T)Create(body, only);

        if (accepted.Count > 1)
            body.Report(
                $"\"{name}\" is ambiguous: write {string.Join(" or ", accepted.Select(type => ShortestTail(type, accepted)).Order())}"
            );
        else if (named.Count > 0)
            body.Report($"a {owner.GetType().Name} does not accept the {what} \"{name}\"");
        else
            body.ReportUnknown(what, name, World.Current.Types.Concrete(typeof(T)).Where(IsAccepted).SelectMany(Tails));
        return null;

        bool IsAccepted(Type type) => families.Any(type.IsAssignableTo);
    }

    private static AbstractStep Create(ContentNode body, Type type)
    {
        var step = (AbstractStep)body.ReadAsset(type);
        step.Name = type.Name;
        step.SetGuid(NameHash.GuidOf(body.Path));
        return step;
    }

    /// <summary>
    /// Tails run from short to long, and the type is among its own rivals, so a count of one means
    /// that no other has that tail. For "A.Scene.Load" and "A.Time.Load", "Load" counts two and
    /// "Scene.Load" is chosen.
    /// </summary>
    private static string? ShortestTail(Type type, List<Type> rivals) =>
        Tails(type).FirstOrDefault(tail => rivals.Count(rival => Tails(rival).Contains(tail)) == 1, type.FullName);

    /// <summary>
    /// "A.Scene.Load" yields "Load", "Scene.Load" and "A.Scene.Load". A nested class is split at
    /// its plus sign too, so its outer class counts as one more word.
    /// </summary>
    private static IEnumerable<string> Tails(Type type)
    {
        var words = type.FullName!.Split('.', '+');
        return Enumerable.Range(1, words.Length).Select(count => string.Join('.', words[^count..]));
    }
}

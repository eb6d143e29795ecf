/*
 * Tests the field annotations one at a time and then the whole ContentVerifier pass over files
 * written for the test. An annotation's Verify returns whether the value is good and adds a
 * message with a severity to the caller's list when it is not. The pass writes its findings to the
 * log with file, line, field and object name, and the tests compare those lines with TakeLog.
 */
using Kiroa.AssetVerifier;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.SceneObjectStateMachine;

namespace Kiroa.Tests.Foundation;

public sealed class VerificationTests : TestWorld
{
    /// <summary>
    /// A component with one required reference and a list of structs, so that the pass has to look
    /// inside list elements as well as at direct fields.
    /// </summary>
    private sealed class Kennel : Component
    {
        [Authored, VerifyNotNull]
        public PetSettings? pet;

        [Authored]
        public List<Bowl> bowls = [];
    }

    /// <summary>
    /// Keeps no field for the asset it reads, so the pass can learn of the nested "pup" only
    /// through the ReadAsset call. The node must exist in the file, since its absence is not
    /// handled here.
    /// </summary>
    private sealed class Litter : DataAsset, IReadsContent
    {
        public void Read(ContentNode node) => node["pup"]!.ReadAsset(typeof(PetSettings));
    }

    /// <summary>
    /// A depth left out of the file stays 0, which already breaks its rule. The two fields differ
    /// in severity, so one bowl can yield an error and a warning.
    /// </summary>
    private struct Bowl
    {
        [Authored, VerifyGreater(0)]
        public float depth;

        [Authored, VerifyLess(5, Serverity = MessageSeverity.Warning)]
        public int dents;
    }

    /// <summary>
    /// Each row holds an annotation, a value it accepts, values it refuses and the one text
    /// expected for all of those. Values of an unsuitable type count as refused too, such as the
    /// string "1" for a number.
    /// </summary>
    [Fact]
    public void Each_annotation_passes_good_values_and_explains_bad_ones()
    {
        var gone = DataAsset.Create<PetSettings>();
        // The destroyed asset is still a non-null C# reference, but the annotations have to treat
        // it as null.
        gone.DestroyNow();
        (AbstractVerifyFieldAttribute Annotation, object Good, object?[] Bad, string Text)[] cases =
        [
            (new VerifyGreaterAttribute(0), 0.1f, [0, "1", null], "The number value can not be less or equal than 0"),
            (new VerifyGreaterOrEqualAttribute(0.5f), 0.5f, [0], "The number value can not be less than 0.5"),
            (new VerifyLessAttribute(10), 9, [10], "The number value can not be greater or equal than 10"),
            (new VerifyLessOrEqualAttribute(10), 10, [10.5f], "The number value can not be greater than 10"),
            (new VerifyNotNullAttribute(), "", [null, gone], "The field value can not be null."),
            (new VerifyNotNullOrEmpty(), 0, [null, ""], "The field string value can not be null or empty."),
            (
                new VerifyNotEmptyAttribute(),
                new[] { 0 },
                [null, "", new List<int>()],
                "The field value can not be empty."
            ),
            (
                new VerifyContiguousAttribute(),
                new[] { "" },
                [new[] { gone, null }],
                "The list can not contain null elements."
            ),
        ];

        foreach (var (annotation, good, bad, text) in cases)
        {
            // A fresh list for each row, filled by the good value and the bad ones alike. The
            // comparison therefore also proves that the good value added no message and each bad
            // value added exactly one.
            List<AbstractVerifyFieldAttribute.Message> messages = [];
            Assert.True(annotation.Verify(good, messages));
            Assert.All(bad, value => Assert.False(annotation.Verify(value, messages)));
            Assert.Equal(
                bad.Select(_ => (text, MessageSeverity.Error)),
                messages.Select(one => (one.message, one.severity))
            );
        }
    }

    /// <summary>
    /// The number 1 is neither a list nor a string. Such misuse is reported as Internal, which sets
    /// a mistake in the code apart from a mistake in the content.
    /// </summary>
    [Fact]
    public void An_annotation_on_the_wrong_type_of_field_is_an_internal_mistake()
    {
        List<AbstractVerifyFieldAttribute.Message> messages = [];

        new VerifyContiguousAttribute().Verify(1, messages);
        new VerifyNotEmptyAttribute().Verify(1, messages);

        Assert.Equal([MessageSeverity.Internal, MessageSeverity.Internal], messages.Select(one => one.severity));
    }

    /// <summary>
    /// Wake gets two actions so that destroying the second leaves a sound one beside the hole. Wake
    /// stands on the third line of the file, which is the line both messages must name.
    /// </summary>
    [Fact]
    public void The_pass_finds_a_hole_in_the_parts_of_a_graph()
    {
        Write(
            "day.yaml",
            "is: SceneObjectController\nstates:\n  Wake: { do: [Vibrate, Vibrate], then: Sleep }\n  Sleep:"
        );
        // The damage is done to the loaded graph and not to the file, so the pass must examine the
        // same instance that Load returned.
        var state = (StateMachine.IState)Resources.Load<SceneObjectController>("day")!.Graph.FindNodeByName("Wake")!;
        ((EngineObject)state.GetActionAt(1)!).DestroyNow();
        ((EngineObject)state.GetTransitionAt(0)).DestroyNow();

        ContentVerifier.Verify(Resources.Library);

        Assert.Equal(
            [
                "content/day.yaml:3: State.actions of \"Wake\": The list can not contain null elements.",
                "content/day.yaml:3: State.transitions of \"Wake\": The list can not contain null elements.",
            ],
            TakeLog().Order()
        );
    }

    /// <summary>
    /// An entry with an empty translation, like "Nest", counts as missing. A comment after the id
    /// is ignored in the lookup, and a key of 50 characters is cut to 40 plus dots in the message.
    /// </summary>
    [Fact]
    public void A_text_id_must_have_a_text_in_the_current_language()
    {
        Write("en.po", "msgid \"Egg\"\nmsgstr \"egg\"\nmsgid \"Nest\"\nmsgstr \"\"");
        Write(
            "localizer.yaml",
            "is: Localizer\nlocalizationAsset: { GettextLocalizationDatabase: { poFiles: [en.po], settings: { defaultLanguage: English } } }"
        );
        // Warning is chosen to differ from the severity of the last case: a value that is not a
        // string stays Internal whatever the annotation asks for.
        var annotation = new VerifyLocalizationAvailableAttribute { Serverity = MessageSeverity.Warning };
        List<AbstractVerifyFieldAttribute.Message> messages = [];

        Assert.True(annotation.Verify("Egg /* on the nest */", messages));
        Assert.All(
            new object?[] { "Nest", new string('a', 50), null, 7 },
            value => Assert.False(annotation.Verify(value, messages))
        );

        Assert.Equal(
            [
                ("The localization key 'Nest' does not exist.", MessageSeverity.Warning),
                ($"The localization key '{new string('a', 40)}...' does not exist.", MessageSeverity.Warning),
                ("The field can not be null.", MessageSeverity.Warning),
                ("The field is not a string.", MessageSeverity.Internal),
            ],
            messages.Select(one => (one.message, one.severity))
        );
    }

    /// <summary>
    /// The basis has no pet but is not reported, because other files extend it. The heir extends it
    /// without filling the gap and is reported, while the complete file supplies a pet and passes.
    /// </summary>
    [Fact]
    public void The_pass_names_file_and_line_and_lets_a_mere_basis_have_gaps()
    {
        Write("basis.yaml", "Kennel: {}");
        Write("complete.yaml", "extends: basis\nKennel: { pet: { id: a } }");
        Write("heir.yaml", "extends: basis");
        Write("litter.yaml", "is: Litter\npup: { id: '' }");
        // Both entries have an empty id, which breaks two rules: ids must be unique and must not
        // be empty. The second message is the same for both entries and is expected once.
        Write("pets.yaml", "{ is: PetDatabase, assets: [{ id: '' }, { id: '' }] }");
        Write("yard.yaml", "is: Scene\nchildren:\n  Shed:\n    Kennel: { pet: { id: b }, bowls: [{ dents: 5 }] }");

        ContentVerifier.Verify(Resources.Library);

        // The lines are compared unsorted, so the order in which the pass reports is part of the
        // test.
        Assert.Equal(
            [
                "content/heir.yaml:1: Kennel.pet of \"heir\": The field value can not be null.",
                "content/pets.yaml:1: PetDatabase.assets of \"pets\": The id '' is listed more than once.",
                "content/pets.yaml:1: PetSettings.id of \"pets\": The field string value can not be null or empty.",
                "content/yard.yaml:4: Bowl.depth of \"yard/Shed\": The number value can not be less or equal than 0",
                "content/litter.yaml:2: PetSettings.id of \"pup\": The field string value can not be null or empty.",
            ],
            TakeLog()
        );
        // Five dents are not less than 5, but that annotation only warns, so the finding is
        // missing from the list above and has to be taken at its own level.
        Assert.Contains("Bowl.dents", Assert.Single(TakeLog(LogLevel.Warning)));
    }
}

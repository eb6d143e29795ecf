/*
 * Checks how graphs written in YAML are read: a mistake must give a single log entry that names
 * its file and line, and parameters must start from their declared defaults. The rows put one
 * faulty fragment into a small graph that is otherwise valid, while the second test runs a good
 * graph and reads its parameters back.
 */
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

public sealed class GraphFileTests : GraphWorld
{
    [Theory]
    [InlineData("then: Ofer", "state \"Approach\" leads to \"Ofer\", which does not exist (did you mean \"Offer\"?)")]
    [InlineData("then: { when: $Ready }", "a transition without \"to\"")]
    [InlineData("thn: Offer", "no field \"thn\" (did you mean \"then\"?)")]
    [InlineData("then: { to: Offer, when: $Redy }", "there is no parameter \"Redy\" (did you mean \"Ready\"?)")]
    [InlineData("then: { to: Offer, when: $Count }", "takes Bool, but $Count is Int")]
    [InlineData("then: { to: Offer, when: after lunch }", "not \"lunch\"")]
    [InlineData("do: SetTimeScal", "there is no action \"SetTimeScal\" (did you mean \"SetTimeScale\"?)")]
    [InlineData("do: Stranger", "a State does not accept the action \"Stranger\"")]
    [InlineData("do: Twin", "\"Twin\" is ambiguous: write Left.Twin or Right.Twin")]
    [InlineData("do: { Vibrate:, Destroy: }", "a list item of its own")]
    [InlineData("do: [SetTimeScale: { timescale: 1 }]", "no field \"timescale\" (did you mean \"timeScale\"?)")]
    [InlineData("do: [SetTimeScale: { timeScale: $Count }]", "\"timeScale\" takes Float, but $Count is Int")]
    [InlineData("do: [RandomValue: { store: 3 }]", "\"store\" should be a $parameter")]
    [InlineData("do: [FindWithTag: { tag: $Count }]", "\"tag\" is no slot")]
    [InlineData("do: [Instantiate: { sceneObject: missing }]", "there is no SceneObject \"missing\"")]
    [InlineData("states: { Offer: }", "the name \"Offer\" is taken")]
    [InlineData("{ states: { Inner: }, any: { to: Offer, when: after 1 } }", "belongs on a state's own transition")]
    public void A_mistake_is_reported_once_with_its_line(string state, string message)
    {
        Graph($"parameters: {{ Ready: Trigger, Count: Int }}\nstates:\n  Offer:\n  Approach:\n    {state}", "feeding");

        // Fails as well when one mistake sets off a second message.
        var problem = Assert.Single(TakeLog());
        Assert.Contains("feeding.yaml:6: ", problem);
        Assert.Contains(message, problem);
    }

    [Fact]
    public void Parameters_start_from_their_defaults_and_quotes_make_a_dollar_plain_text()
    {
        // Has to exist before the graph is loaded, because the default of Prize names it.
        Write("egg.yaml", "scale: 2");
        var machine = Start(
            """
            parameters: { Speed: { Float: 2.5, hidden: true }, Prize: { SceneObject: egg }, Price: String }
            states: { A: { do: [Parameter.SetString: { parameter: $Price, value: "$5" }] } }
            """
        );
        var prize = new SceneObject("Passing");
        machine.SetObject("Prize", prize);
        // Once the assigned object is destroyed, Prize reads as its default again, hence "egg" and
        // not "Passing" below.
        prize.DestroyNow();

        Assert.Equal(
            (2.5f, "egg", "$5"),
            (machine.GetFloat("Speed"), machine.GetObject("Prize")?.Name, machine.GetString("Price"))
        );
        Assert.True(machine.GetParameter("Speed")!.Hidden);
    }

    /// <summary>
    /// Shares the simple name Twin with the class in Right, so only the enclosing class tells the
    /// two apart.
    /// </summary>
    private static class Left
    {
        public sealed class Twin : SerializedAction, IStateMachineAction;
    }

    private static class Right
    {
        public sealed class Twin : SerializedAction, IStateMachineAction;
    }
}

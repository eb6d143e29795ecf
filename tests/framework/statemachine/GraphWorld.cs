using System.Globalization;
using Kiroa.SceneObjectStateMachine;
using Kiroa.StateMachine;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.Tests.StateMachines;

/// <summary>A world in which graphs written in YAML run on scene objects, and the base of the action families' tables.</summary>
public abstract class GraphWorld : TestWorld
{
    /// <summary>What a table's rows can bind: one parameter of each type, named after it, and the host as <c>$Self</c>.</summary>
    protected static readonly string Parameters =
        $"parameters: {{ Self: SceneObject, {string.Join(", ", Enum.GetNames<ParameterType>().Select(type => $"{type}: {type}"))} }}";

    protected SceneObjectController Graph(string yaml, string? name = null) =>
        Load<SceneObjectController>($"is: SceneObjectController\n{yaml}", name);

    /// <summary>Starts a graph on an object, after <paramref name="prepare"/> has set its parameters.</summary>
    protected SceneObjectRuntime Start(string graph, SceneObject? on = null, Action<SceneObjectRuntime>? prepare = null)
    {
        var host = Spawn(
            $"active: false\nSceneObjectRuntime: {{ controller: {Graph(graph).Name}, playOnAwake: false }}"
        );
        host.Name = "Host";
        host.SetActive(true);
        var machine = host.GetComponent<SceneObjectRuntime>()!;
        if (on is not null)
            machine.SetObject("Self", on);
        prepare?.Invoke(machine);
        machine.Play();
        return machine;
    }

    /// <summary>Enters a state with these actions, such as <c>Length: { string: abc, result: $Int }</c>.</summary>
    protected SceneObjectRuntime Do(
        string actions,
        SceneObject? on = null,
        Action<SceneObjectRuntime>? prepare = null
    ) => Start($"{Parameters}\nstates: {{ Working: {{ do: [{actions}] }}, Elsewhere: }}", on, prepare);

    /// <summary>Enters the state "Waiting", which these conditions leave for "Passed".</summary>
    protected SceneObjectRuntime Await(
        string conditions,
        SceneObject? on = null,
        Action<SceneObjectRuntime>? prepare = null
    ) =>
        Start(
            $"{Parameters}\nstates: {{ Waiting: {{ then: {{ to: Passed, when: [{conditions}] }} }}, Passed: }}",
            on,
            prepare
        );

    /// <summary>Whether the conditions hold in the first frame.</summary>
    protected bool Holds(string conditions, SceneObject? on = null, Action<SceneObjectRuntime>? prepare = null)
    {
        var machine = Await(conditions, on, prepare);
        Step();
        return StateOf(machine) == "Passed";
    }

    /// <summary>The text, with numbers to three places, of the parameter that the actions name last.</summary>
    protected string ResultOf(string actions, SceneObject? on = null, Action<SceneObjectRuntime>? prepare = null)
    {
        var name = string.Concat(actions[(actions.LastIndexOf('$') + 1)..].TakeWhile(char.IsLetterOrDigit));
        return TextOf(Do(actions, on, prepare), name);
    }

    protected static string TextOf(SceneObjectRuntime machine, string name)
    {
        var parameter = machine.GetParameter(name)!;
        return parameter.Type switch
        {
            ParameterType.Float => Numbers(parameter.FloatValue),
            ParameterType.Vector2 when parameter.Vector2Value is var v => Numbers(v.X, v.Y),
            ParameterType.Vector3 when parameter.Vector3Value is var v => Numbers(v.X, v.Y, v.Z),
            ParameterType.Quaternion when parameter.QuaternionValue.EulerAngles is var v => Numbers(v.X, v.Y, v.Z),
            ParameterType.Color when parameter.ColorValue is var c => Numbers(c.R, c.G, c.B, c.A),
            ParameterType.Instance when parameter.InstanceValue is object[] items => string.Join('|', items),
            _ => $"{parameter}",
        };
    }

    protected static string? StateOf(SceneObjectRuntime machine) => machine.Runtime?.State?.UniqueName;

    protected static string Numbers(params float[] values) =>
        string.Join(", ", values.Select(value => (MathF.Round(value, 3) + 0).ToString(CultureInfo.InvariantCulture)));
}

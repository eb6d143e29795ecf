/*
 * Covers the actions and conditions on parameters, strings, random numbers, time, vibration and
 * scene loading. Most cases are rows of text run once, with the parameter or the answer compared
 * at the end. The facts after them deal with what needs more frames: waiting, drawing again,
 * entering a second time and finishing after the state was left. Time.Scale is changed in several
 * tests to tell scaled time from real time.
 */
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

public sealed class ValueActionTests : GraphWorld
{
    /// <summary>
    /// An index or count that does not fit gives the type's empty value and no exception: IndexOf
    /// from 7 in a word of six letters gives 0, while a search that finds nothing gives -1. A start
    /// equal to the length is still allowed, so Remove at 6 keeps all of raptor. At half speed a
    /// fixed step of 0.017 s takes 0.033 s of real time, the default reading.
    /// </summary>
    [Theory]
    [InlineData("Parameter.SetBool: { value: true, parameter: $Trigger }", "True")]
    [InlineData(
        "Parameter.SetBool: { value: true, parameter: $Trigger }, Parameter.SetTrigger: { parameter: $Trigger }",
        "False"
    )]
    [InlineData("Parameter.SetColor: { value: ff0000, parameter: $Color }", "1, 0, 0, 1")]
    [InlineData("Parameter.SetObject: { value: $Self, parameter: $Object }", "Host (SceneObject)")]
    [InlineData("Parameter.SetQuaternion: { value: [0, 90, 0], parameter: $Quaternion }", "0, 90, 0")]
    [InlineData("Concat: { b: saur, result: $String }", "saur")]
    [InlineData("IndexOf: { string: banana, value: an, startIndex: 2, result: $Int }", "3")]
    [InlineData("IndexOf: { string: banana, value: x, result: $Int }", "-1")]
    [InlineData("IndexOf: { string: banana, value: x, startIndex: 7, result: $Int }", "0")]
    [InlineData("Insert: { string: rex, startIndex: 3, value: es, result: $String }", "rexes")]
    [InlineData("Insert: { string: rex, startIndex: -1, value: es, result: $String }", "")]
    [InlineData("String.Length: { string: rex, result: $Int }", "3")]
    [InlineData("Remove: { string: raptor, startIndex: 3, result: $String }", "rap")]
    [InlineData("Remove: { string: raptor, startIndex: 1, count: 2, result: $String }", "rtor")]
    [InlineData("Remove: { string: raptor, startIndex: 1, count: 6, result: $String }", "")]
    [InlineData("Remove: { string: raptor, startIndex: 7, result: $String }", "")]
    [InlineData("Remove: { string: raptor, startIndex: 6, result: $String }", "raptor")]
    [InlineData("Replace: { string: banana, oldString: an, newString: o, result: $String }", "booa")]
    [InlineData("Split: { string: a--b, seperator: '-', result: $Instance }", "a||b")]
    [InlineData("Split: { string: a b, result: $Instance }", "a|b")]
    [InlineData("Substitude: { string: 'Hi {name}', key: name, value: Rex, result: $String }", "Hi Rex")]
    [InlineData("Substring: { string: raptor, startIndex: 3, result: $String }", "tor")]
    [InlineData("Substring: { string: raptor, startIndex: -1, length: 2, result: $String }", "")]
    [InlineData("Substring: { string: raptor, startIndex: 3, length: 4, result: $String }", "")]
    [InlineData("Substring: { string: raptor, length: -2, result: $String }", "")]
    [InlineData("ToUpper: { string: Rex, result: $String }", "REX")]
    [InlineData("ToLower: { string: Rex, result: $String }", "rex")]
    [InlineData("Trim: { string: xxaxby, chars: [x, y], result: $String }", "axb")]
    [InlineData("RandomRangeFloat: { min: 0.5, max: 0.5, store: $Float }", "0.5")]
    [InlineData("InsideCircle: { radius: 0, result: $Vector2 }", "0, 0")]
    [InlineData("SetTimeScale: { timeScale: 0.5 }, GetFixedDeltaTime: { store: $Float }", "0.033")]
    [InlineData("SetTimeScale: { timeScale: 0.5 }, GetFixedDeltaTime: { unscaled: false, store: $Float }", "0.017")]
    public void An_action_writes_its_result(string actions, string result) => Assert.Equal(result, ResultOf(actions));

    /// <summary>
    /// The numbers sit at the edge of precision: 16777217 and 16777216 are the same as floats but
    /// not as whole numbers, and 1.0000001 is the float next to 1. CompareVector3 overlooks
    /// 0.000001, while CompareVector2 notices 0.001. A sorts before B whatever the case, and a full
    /// turn does not equal an unset quaternion.
    /// </summary>
    [Theory]
    [InlineData("Parameter.CompareBool", true)]
    [InlineData("TriggerCondition", false)]
    [InlineData("ExitTime", true)]
    [InlineData("Parameter.CompareInt: { parameterA: 16777217, parameterB: 16777216 }", true)]
    [InlineData("Parameter.CompareFloat: { parameterA: 1, parameterB: 1.0000001, comparer: Equal }", false)]
    [InlineData("$Int >= 0, $Float < 0.5, $String != a, not $Bool", true)]
    [InlineData("$Int > 0", false)]
    [InlineData("CompareString: { parameterA: a, parameterB: B, comparer: Less }", true)]
    [InlineData("CompareColor: { parameterA: ffffff }", true)]
    [InlineData("CompareInstance", true)]
    [InlineData("CompareObject: { parameterA: $Self, equals: false }", true)]
    [InlineData("CompareQuaternion: { parameterA: [0, 360, 0] }", false)]
    [InlineData("CompareVector2: { parameterA: [0, 0.001] }", false)]
    [InlineData("CompareVector3: { parameterA: [0, 0, 0.000001] }", true)]
    [InlineData("String.Contains: { string: raptor, value: apt }", true)]
    [InlineData("StartsWith: { string: raptor, value: tor }", false)]
    [InlineData("EndsWith: { string: raptor, value: tor, endsWith: false }", false)]
    [InlineData("IsNullOrEmpty", true)]
    [InlineData("IsSceneLoaded: { isLoaded: true }", true)]
    [InlineData("IsSceneLoaded: { sceneName: Moon, isLoaded: true }", false)]
    public void A_condition_gives_its_answer(string conditions, bool holds) => Assert.Equal(holds, Holds(conditions));

    [Fact]
    public void A_wait_counts_unscaled_time_unless_it_is_told_otherwise()
    {
        Time.Scale = 0;
        // Both waits last 1 s but only the first runs on real time, so with the clock stopped the
        // second can never pass.
        var (real, scaled) = (Await("after 1"), Await("ExitTime: { time: 1, unscaled: false }"));
        Run(0.9f);
        Assert.Equal("Waiting", StateOf(real));
        Run(0.2f);
        Assert.Equal(("Passed", "Waiting"), (StateOf(real), StateOf(scaled)));
    }

    [Fact]
    public void Only_an_action_with_everyFrame_draws_again_and_a_whole_number_never_reaches_its_maximum()
    {
        var machine = Do(
            "RandomRangeInt: { min: 0, max: 3, store: $Int, everyFrame: true }, RandomValue: { store: $Float }"
        );
        var once = machine.GetFloat("Float");
        SortedSet<int> drawn = [];
        // Sixty draws make it all but impossible, under one in a billion for even odds, that 0, 1
        // or 2 never turns up; a 3 would show that the maximum was included.
        for (var i = 0; i < 60; i++)
        {
            Step();
            drawn.Add(machine.GetInt("Int"));
        }

        Assert.Equal([0, 1, 2], drawn);
        // RandomValue lacks everyFrame, so its number from entry has to survive the sixty frames.
        Assert.Equal(once, machine.GetFloat("Float"));
    }

    [Fact]
    public void Scaled_frame_time_stands_still_with_the_clock()
    {
        Time.Scale = 0;
        // Lets a frame pass under the new scale, so that the scaled frame time is 0 when it is
        // read.
        Step();
        Assert.Equal(
            ("0.017", "0"),
            (ResultOf("GetDeltaTime: { store: $Float }"), ResultOf("GetDeltaTime: { unscaled: false, store: $Float }"))
        );
    }

    [Fact]
    public void The_device_vibrates_once_at_each_entry()
    {
        var machine = Do("Vibrate");
        // Three frames in the same state must add nothing; only Play after Stop is a new entry and
        // makes the second vibration.
        Step(3);
        machine.Stop();
        machine.Play();
        Step();
        Assert.Equal(2, Host.Outside.Vibrations);
    }

    [Fact]
    public void A_loaded_scene_fires_its_trigger_even_after_the_state_was_left()
    {
        Write("moon.yaml", "is: Scene\nname: Moon");
        var machine = Do("LoadScene: { sceneName: Moon, mode: Additive, finishedTrigger: $Trigger }");
        // Leaves the state while the scene is still loading, so the trigger cannot depend on the
        // action being updated.
        machine.Play("Elsewhere");

        // Loading takes an unknown number of frames, hence a wait for the trigger and not a fixed
        // Run.
        RunUntil(() => machine.GetBool("Trigger"));

        Assert.True(Holds("IsSceneLoaded: { sceneName: Moon, isLoaded: true }"));
    }
}

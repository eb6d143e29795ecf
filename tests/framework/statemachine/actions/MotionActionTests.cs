/*
 * Runs transform and tween actions as small graphs and checks what they report or what they do to
 * an object. The constructor builds a small family of objects and keeps the middle child in hat,
 * which most tests hand to the graph as its $Self. xUnit creates the class anew for each data row,
 * so the constructor runs again and a row starts from the same placement whatever the one before
 * it moved. Reading tests compare the action's result directly, while moving and tweening tests
 * run the action, let time pass where needed, and then ask Placement for the world position and
 * angles.
 */
using Kiroa.Engine.Widgets;
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

/// <summary>The transform and tween actions, on a hat that sits a metre ahead on a head that looks along +x.</summary>
public sealed class MotionActionTests : GraphWorld
{
    /// <summary>
    /// It has to be a constant because the sibling rows build their attribute arguments from it,
    /// and those must be known at compile time.
    /// </summary>
    private const string Self = "sceneObject: $Self";

    private readonly SceneObject hat;

    /// <summary>
    /// The head's yaw of 90 degrees turns local +z into world +x and local +x into world -z. The
    /// hat's local [0, 0, 1] is therefore world 11, 0, 0, and the ear's local [3, 7, 1] is world
    /// 11, 7, -3. The hat stands between two siblings, so its index starts at 1.
    /// </summary>
    public MotionActionTests() =>
        hat = Spawn(
            """
            name: Head
            position: [10, 0, 0]
            rotation: [0, 90, 0]
            children:
              Ear: { position: [3, 7, 1] }
              Hat: { position: [0, 0, 1], scale: 2, children: { Feather: } }
              Nose:
            """
        )
            .Transform.Find("Hat")!
            .SceneObject;

    /// <summary>
    /// Points and vectors take the hat's scale of 2, directions do not: point [0, 0, 1] lands at 11
    /// + 2 = 13, the vector becomes 2 long, the direction stays 1 long. Results put into a Vector2
    /// lose their z, which is why the right axis 0, 0, -1 reads 0, 0. The angular velocity is the
    /// turn in radians divided by the response time: the ear lies 90 degrees to the right, and
    /// 1.571 / 0.5 = 3.142. Without a response time it is 0.
    /// </summary>
    [Theory]
    [InlineData("GetChildCount", "result: $Int", "1")]
    [InlineData("GetPosition", "result: $Vector3", "11, 0, 0")]
    [InlineData("GetLocalPosition", "result: $Vector3", "0, 0, 1")]
    [InlineData("GetEulerAngles", "result: $Vector3", "0, 90, 0")]
    [InlineData("GetLocalRotation", "result: $Quaternion", "0, 0, 0")]
    [InlineData("GetForward", "result: $Vector2", "1, 0")]
    [InlineData("GetRight", "result: $Vector2", "0, 0")]
    [InlineData("GetUp", "result: $Vector2", "0, 1")]
    [InlineData("GetLocalEulerAngles", "result: $Vector3", "0, 0, 0")]
    [InlineData("GetParent", "result: $Object", "Head (Transform)")]
    [InlineData("GetRoot", "result: $Object", "Head (Transform)")]
    [InlineData("TransformPoint", "point: [0, 0, 1], result: $Vector3", "13, 0, 0")]
    [InlineData("TransformVector", "vector: [0, 0, 1], result: $Vector3", "2, 0, 0")]
    [InlineData("TransformDirection", "direction: [0, 0, 1], result: $Vector3", "1, 0, 0")]
    [InlineData("InverseTransformPoint", "point: [13, 0, 0], result: $Vector3", "0, 0, 1")]
    [InlineData("InverseTransformVector", "vector: [2, 0, 0], result: $Vector3", "0, 0, 1")]
    [InlineData("InverseTransformDirection", "direction: [2, 0, 0], result: $Vector3", "0, 0, 2")]
    [InlineData("GetAngularVelocity", "target: $SceneObject, responseTime: 0.5, result: $Float", "3.142")]
    [InlineData("GetAngularVelocity", "target: $Self, angleOffset: -90, responseTime: 1, result: $Float", "-1.571")]
    [InlineData("GetAngularVelocity", "target: $SceneObject, result: $Float", "0")]
    public void A_transform_is_read(string action, string fields, string result) =>
        Assert.Equal(
            result,
            ResultOf(
                $"Transform.{action}: {{ {Self}, {fields} }}",
                hat,
                machine => machine.SetObject("SceneObject", hat.Transform.Root.Find("Ear")!.SceneObject)
            )
        );

    /// <summary>
    /// The looker stands at the origin facing +z, and the response time is 2, so a target at the
    /// right gives 1.571 / 2 = 0.785 and one behind gives 3.142 / 2 = 1.571. The offset is added to
    /// the turn: -45 degrees on a target straight ahead gives -0.393. A target straight above has
    /// no level direction, so only the offset of 90 degrees counts.
    /// </summary>
    [Theory]
    [InlineData("[1, 0, 0]", 0, "0.785")]
    [InlineData("[-1, 0, 0]", 0, "-0.785")]
    [InlineData("[0, 0, -1]", 0, "1.571")]
    [InlineData("[0, 0, 3]", -45, "-0.393")]
    [InlineData("[0, 5, 0]", 90, "0.785")]
    public void A_level_object_facing_ahead_turns_the_shorter_way_and_right_about_when_behind(
        string target,
        float angleOffset,
        string rate
    )
    {
        // The target is an object of its own, bound to $SceneObject below, because the action
        // takes an object and not a point.
        var mark = Spawn($"position: {target}");
        Assert.Equal(
            rate,
            ResultOf(
                FormattableString.Invariant(
                    $"Transform.GetAngularVelocity: {{ {Self}, target: $SceneObject, angleOffset: {angleOffset}, responseTime: 2, result: $Float }}"
                ),
                Spawn("name: Looker"),
                machine => machine.SetObject("SceneObject", mark)
            )
        );
    }

    /// <summary>
    /// Expected values are in world space even where the action sets local ones: local [1, 2, 3]
    /// becomes 10 + 3, 2, -1, and a local yaw of 30 adds to the head's 90. SetParent without a
    /// parent detaches the hat; if the world position is not kept, its local values become its
    /// world values. Translate moves along the hat's own axes and ignores its scale, while Rotate
    /// turns about the world axes unless the space is Self.
    /// </summary>
    [Theory]
    [InlineData("SetPosition", "position: [1, 2, 3]", "1, 2, 3", "0, 90, 0")]
    [InlineData("SetLocalPosition", "localPosition: [1, 2, 3]", "13, 2, -1", "0, 90, 0")]
    [InlineData("SetGetRotation", "rotation: [0, 30, 0]", "11, 0, 0", "0, 30, 0")]
    [InlineData("SetLocalRotation", "localRotation: [0, 30, 0]", "11, 0, 0", "0, 120, 0")]
    [InlineData("SetEulerAngles", "eulerAngles: [0, 30, 0]", "11, 0, 0", "0, 30, 0")]
    [InlineData("SetLocalEulerAngles", "localEulerAngles: [0, 30, 0]", "11, 0, 0", "0, 120, 0")]
    [InlineData("SetPositionAndRotation", "position: 1, rotation: [0, 30, 0]", "1, 1, 1", "0, 30, 0")]
    [InlineData("SetParent", "", "11, 0, 0", "0, 90, 0")]
    [InlineData("SetParent", "worldPositionStays: false", "0, 0, 1", "0, 0, 0")]
    [InlineData("Translate", "translation: [0, 0, 1]", "12, 0, 0", "0, 90, 0")]
    [InlineData("Rotate", "eulerAngles: [30, 0, 0]", "11, 0, 0", "0, 90, 30")]
    [InlineData("Rotate", "eulerAngles: [30, 0, 0], space: Self", "11, 0, 0", "30, 90, 0")]
    [InlineData("RotateAround", "point: [10, 0, 0], axis: [0, 1, 0], angle: 90", "10, 0, -1", "0, 180, 0")]
    [InlineData("LookAt", "target: [12, 0, 1]", "11, 0, 0", "0, 45, 0")]
    public void A_transform_is_moved(string action, string fields, string position, string angles)
    {
        Do($"Transform.{action}: {{ {Self}, {fields} }}", hat);
        Assert.Equal((position, angles), Placement());
    }

    /// <summary>
    /// The hat starts at index 1, so a row that expects 0 or 2 cannot pass if the action does
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData($"SetAsFirstSibling: {{ {Self} }}", 0)]
    [InlineData($"SetAsLastSibling: {{ {Self} }}", 2)]
    [InlineData($"SetSiblingIndex: {{ {Self}, index: 2 }}", 2)]
    public void An_object_changes_places_with_its_siblings(string action, int index)
    {
        Do(action, hat);
        Assert.Equal(index, hat.Transform.SiblingIndex);
    }

    /// <summary>
    /// Half a second is half of the default duration, and the default easing is linear. A world
    /// move from x = 11 to 1 is then at 6; the relative local move goes from z = 1 to 5, is at 3,
    /// and so lies at world 13. The local turn is at 15 degrees, which the head's 90 raises to 105.
    /// The hat has no RectTransform, so the pivot tween leaves it alone.
    /// </summary>
    [Theory]
    [InlineData("TweenPosition", "endValue: [1, 0, 0]", "6, 0, 0", "0, 90, 0")]
    [InlineData(
        "TweenPosition",
        "endValue: [0, 0, 4], isRelativ: true, useLocalPosition: true",
        "13, 0, 0",
        "0, 90, 0"
    )]
    [InlineData("TweenRotation", "endValue: [0, 30, 0]", "11, 0, 0", "0, 60, 0")]
    [InlineData("TweenRotation", "endValue: [0, 30, 0], useLocalRotation: true", "11, 0, 0", "0, 105, 0")]
    [InlineData("TweenPivot", "endValue: 1", "11, 0, 0", "0, 90, 0")]
    public void A_tweened_transform_is_half_way_after_half_the_time(
        string action,
        string fields,
        string position,
        string angles
    )
    {
        Do($"{action}: {{ {Self}, {fields} }}", hat);
        Run(0.5f);
        Assert.Equal((position, angles), Placement());
    }

    /// <summary>
    /// The property name picks by reflection the value that the tween must have changed.
    /// TweenOffset serves two properties, and useMax chooses between them.
    /// </summary>
    [Theory]
    [InlineData("TweenAnchoredPosition", "", nameof(RectTransform.AnchoredPosition))]
    [InlineData("TweenAnchorMin", "", nameof(RectTransform.AnchorMin))]
    [InlineData("TweenAnchorMax", "", nameof(RectTransform.AnchorMax))]
    [InlineData("TweenOffset", "", nameof(RectTransform.OffsetMin))]
    [InlineData("TweenOffset", "useMax: true", nameof(RectTransform.OffsetMax))]
    [InlineData("TweenPivot", "", nameof(RectTransform.Pivot))]
    [InlineData("TweenSizeDelta", "", nameof(RectTransform.SizeDelta))]
    public void A_widgets_layout_value_is_tweened(string action, string fields, string property)
    {
        var widget = Spawn("RectTransform: {}");
        Do($"{action}: {{ {Self}, endValue: [0.25, 0.75], {fields} }}", widget);
        // A whole default duration passes, so the value must equal the end value exactly and needs
        // no tolerance.
        Run(1);
        Assert.Equal(
            new Vector2(0.25f, 0.75f),
            typeof(RectTransform).GetProperty(property)!.GetValue(widget.Transform)
        );
    }

    /// <summary>
    /// The variables start at zero and the colour at opaque black, so half way is half of the end
    /// value, with alpha staying at 1.
    /// </summary>
    [Theory]
    [InlineData("TweenIntProperty", "8", "Int", "4")]
    [InlineData("TweenVector2", "[2, 4]", "Vector2", "1, 2")]
    [InlineData("TweenVector3", "[2, 4, 6]", "Vector3", "1, 2, 3")]
    [InlineData("TweenQuaternion", "[0, 60, 0]", "Quaternion", "0, 30, 0")]
    [InlineData("TweenColor", "ffffff", "Color", "0.5, 0.5, 0.5, 1")]
    public void A_tweened_value_is_half_way_after_half_the_time(string action, string end, string type, string half)
    {
        // The dollar sign before the brace is plain text, so the type Int yields the variable
        // $Int, which TextOf then reads by the same name.
        var machine = Do($"{action}: {{ endValue: {end}, result: ${type} }}");
        Run(0.5f);
        Assert.Equal(half, TextOf(machine, type));
    }

    [Fact]
    public void A_shaken_object_trembles_and_comes_to_rest_where_it_was()
    {
        Do($"TweenShake: {{ {Self}, shakeMagnitude: 1 }}", hat);
        Step(5);
        // This has to be checked while the shake is still running, or an action that never moves
        // the hat would pass the check for rest below.
        Assert.NotEqual("11, 0, 0", Placement().Position);
        Run(1);
        Assert.Equal(("11, 0, 0", "0, 90, 0"), Placement());
    }

    /// <summary>
    /// The value runs from 0 to 8 in one second unless a row says otherwise. The delay leaves 0.125
    /// s of running, hence 1; QuadIn gives 8 * 0.25 * 0.25 = 0.5. With a duration of 0.2 the second
    /// round is 0.05 s old, a quarter of the way: 2 when it restarts, 8 - 2 = 6 when it runs back.
    /// </summary>
    [Theory]
    [InlineData("", 2)]
    [InlineData("from: true", 6)]
    [InlineData("delay: 0.125", 1)]
    [InlineData("easeType: QuadIn", 0.5)]
    [InlineData("easeType: AnimationCurve", 2)]
    [InlineData("duration: 0.2, iterations: 2", 2)]
    [InlineData("duration: 0.2, iterations: 2, loopType: PingPong", 6)]
    public void A_tween_follows_its_settings(string fields, float afterAQuarterSecond)
    {
        var machine = Do($"TweenFloat: {{ endValue: 8, result: $Float, {fields} }}");
        Run(0.25f);
        Assert.Equal(afterAQuarterSecond, machine.GetFloat("Float"), 0.001);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    public void A_tween_outlives_its_state_unless_it_pauses_and_is_replayed_at_the_next_entry(bool pauses, float scale)
    {
        // The doubled dollar makes single braces plain text, so the graph can use them for its
        // mappings while doubled ones insert values. The state is left after 0.5 s, half way
        // through the growth from 2 to 4.
        var machine = Start(
            $$"""
            {{Parameters}}
            states:
              Growing:
                do: [TweenScale: { {{Self}}, endValue: 4, pauseOnExit: {{pauses}}, finishedTrigger: $Trigger }]
                then: { to: Resting, when: after 0.5 }
              Resting: { then: { to: Growing, when: $Bool } }
            """,
            hat
        );
        Run(2);
        // A paused tween stays at 3 and has not finished, so its trigger is unset. One that runs
        // on reaches 4 and sets it.
        Assert.Equal(scale, hat.Transform.LocalScale.X, 0.05);
        Assert.Equal(!pauses, machine.GetBool("Trigger"));

        machine.SetBool("Bool", true);
        Step();
        // The scale was 3 or 4 before this entry, so 2 shows that the replay goes back to the
        // first starting value. The tolerance covers the growth within one step.
        Assert.Equal(2, hat.Transform.LocalScale.X, 0.05);
    }

    [Fact]
    public void A_tween_ends_with_its_machine()
    {
        // The machine's object is destroyed before any time passes, so the hat must keep its scale
        // of 2.
        Do($"TweenScale: {{ {Self}, endValue: 4 }}", hat).SceneObject.DestroyNow();
        Run(1);
        Assert.Equal(2, hat.Transform.LocalScale.X, 0.05);
    }

    /// <summary>
    /// Both values are read through graphs of their own, so they come back as text. The rotation is
    /// written as Euler angles in degrees, which lets rows state it as three numbers.
    /// </summary>
    private (string Position, string Angles) Placement() =>
        (
            ResultOf($"Transform.GetPosition: {{ {Self}, result: $Vector3 }}", hat),
            ResultOf($"Transform.GetRotation: {{ {Self}, result: $Quaternion }}", hat)
        );
}

/*
 * Runs single actions and conditions of the game's state machines inside small graphs written as
 * YAML text, and checks their effect on the camera, the interface, the dinosaur, input and the
 * track. Tests go through Start or StartOn, which put the text into the slots of the three-state
 * graph made by Graph, load it and play "Busy"; a graph that has reached "Done" is one whose
 * conditions held. Values go in through the parameters Thing and Given, and results are read back
 * from the graph's controller. The constructor launches into a camp with one triceratops, and
 * tests about the runner call EnterTheTrack before anything else.
 */
using Kiroa.Audio;
using Kiroa.Engine.Animation;
using Kiroa.SceneObjectStateMachine;
using Kiroa.StateMachine;
using Kiroa.StateMachine.Conditions;
using Kiroa.StateMachine.Parameters;
using Kiroa.UI.Widgets;
using Wendrel.Camera;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Dinosaurs.StateMachine.Actions;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Runner;
using Wendrel.Playtest;
using Wendrel.Tests.Camp;

namespace Wendrel.Tests.Minigames;

/// <summary>The actions and conditions that no shipped graph uses, each in a real graph in the camp.</summary>
public sealed class GameActionTests : InCamp
{
    /// <summary>
    /// Where each Marker stands. The camera tests measure sight lines and distances to this point,
    /// so moving it changes what they compare with.
    /// </summary>
    private static readonly Vector3 spot = new(5, 0, -8);

    /// <summary>
    /// xUnit makes a new instance for each test case, so each row of a theory begins in a freshly
    /// launched camp. The Dinosaur property relies on the triceratops asked for here.
    /// </summary>
    public GameActionTests() => LaunchIntoCamp(new() { Dinosaurs = ["triceratops"] });

    private static DinosaurAgent Dinosaur => Scenes.Find<DinosaurAgent>()!;
    private static SceneObject Toys => Sight.Find("HUD/Toys").Single();

    /// <summary>
    /// A distance of 0 marks an action that only turns the camera. For those rows the expected
    /// distance is the one measured before the action, which shows that the camera stayed where it
    /// was.
    /// </summary>
    [Theory]
    [InlineData("LookAt: { target: $Thing }", 0)]
    [InlineData("LookAt: { target: $Thing, instantFocus: false, everyFrame: true, lerpSpeed: 0.2 }", 0)]
    [InlineData("MoveToSceneObject: { sceneObject: $Thing, distance: 7, time: 0.5, waitTillFinished: true }", 7)]
    [InlineData("FocusObject: { sceneObject: $Thing, zoom: 0, waitTillFinished: true }", 15)]
    public void The_camera_comes_to_look_at_a_thing(string action, float distance)
    {
        var before = View.Transform.Position;
        // The Focus row runs its action alone. The others first set the ExternallyControlled flag
        // in the same state, so this prefix must stay in front of the camera action.
        var frees = action.StartsWith("Focus") ? "" : "Camera.SetFlag: { flag: ExternallyControlled }, ";

        var graph = Start(
            $"{frees}Wendrel.GameLogic.Shared.StateMachine.Actions.Camera.{action}",
            "WaitForFinish, after 1",
            Marker()
        );
        RunUntil(() => IsDone(graph));

        var sight = spot - View.Transform.Position;
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.995
        // allows about 5.7 degrees off the target. The upper bound lies just above 1 to admit
        // rounding.
        Assert.InRange(Vector3.Dot(sight.Normalized, View.Transform.Forward), 0.995f, 1.001f);
        Assert.Equal(distance > 0 ? distance : Vector3.Distance(before, spot), sight.Length(), 0.5f);
    }

    [Fact]
    public void The_camera_follows_a_point_by_a_share_of_the_way_in_each_frame()
    {
        var gap = Vector3.Distance(View.Transform.Position, spot);

        Start(
            "Camera.SetFlag: { flag: ExternallyControlled }, FollowCamera: { cameraPoint: $Given, lerpSpeed: 0.5 }",
            given: Marker().Transform
        );
        // The number of steps and the expected share belong together: at a lerpSpeed of 0.5 half
        // the gap is left after each frame, so three frames leave 1/2 * 1/2 * 1/2 = 1/8 of it.
        Step(3);

        Assert.Equal(gap / 8, Vector3.Distance(View.Transform.Position, spot), 0.01f);
    }

    /// <summary>
    /// The two flags are what is expected of the toys and the settings button of the HUD. The Tally
    /// row names another window and so must leave both alone, while the Excluding row spares only
    /// the toys button, which is passed in as $Thing.
    /// </summary>
    [Theory]
    [InlineData("SetButtonInteractable: { button: $Thing, interactable: false }", false, true)]
    [InlineData("SetMenuInteractable: { menuName: HUD }", false, false)]
    [InlineData("SetWindowInteractable: { windowName: HUD, interactable: false }", false, false)]
    [InlineData("SetWindowInteractable: { windowName: Tally, interactable: false }", true, true)]
    [InlineData(
        "SetWindowInteractableExcluding: { windowName: HUD, interactable: false, excluding: $Thing }",
        true,
        false
    )]
    [InlineData("ShowIntroDialog: { introType: RunnerIntro }", false, false)]
    [InlineData("ShowIntroDialog: { introType: BaseIntro }", true, true)]
    public void A_graph_decides_which_buttons_can_be_tapped(string action, bool toys, bool settings)
    {
        Start(action, thing: Toys);
        Run(1);

        // A button counts as tappable when Sight finds a point on it. Comparing both as one tuple
        // makes a failure show the two results together.
        Assert.Equal(
            (toys, settings),
            (Sight.PointOn("HUD/Toys") is not null, Sight.PointOn("HUD/Settings") is not null)
        );
    }

    /// <summary>
    /// The empty row is the baseline that proves the dinosaur can be tapped at all. Rows with two
    /// actions depend on their order: the second undoes the first, or reads the $Kept that the
    /// first has written.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("EnableWorldInput: { enable: false }", false)]
    [InlineData("EnableWorldInput: { enable: false }, EnableWorldInput: {}", true)]
    [InlineData("SetIsInteractable: { dinosaur: $Given, interactable: false }", false)]
    [InlineData(
        "GetController: { dinosaur: $Given, result: $Kept }, SetIsInteractable: { dinosaur: $Kept, interactable: false }",
        false
    )]
    [InlineData("ClearWorld", false)]
    [InlineData("ClearWorld, InitializeWorld", true)]
    public void A_graph_decides_whether_a_dinosaur_can_be_tapped(string actions, bool can)
    {
        // Given receives the controller of the dinosaur, not the agent, and both SetIsInteractable
        // and GetController take it in that form.
        Start(actions, given: Dinosaur.Controller);
        Step(2);

        Assert.Equal(can, Sight.PointOn("camp-triceratops") is not null);
    }

    /// <summary>
    /// Each condition is the only way from "Busy" to "Done", so "holds" says whether the graph got
    /// through. Conditions with "equals: false" are asked both ways round, about a minigame that
    /// runs and about one that does not.
    /// </summary>
    [Theory]
    [InlineData("", "IsMinigameRunning: { minigame: errand }", true)]
    [InlineData("", "IsMinigameRunning: { minigame: errand, equals: false }", false)]
    [InlineData("", "IsMinigameRunning: { minigame: graphs/feeding, equals: false }", true)]
    [InlineData("", "IsMinigameRunning: {}", false)]
    [InlineData("", "IsShutterActive: { transitionOnActive: true }", false)]
    [InlineData("ShowShutter", "IsShutterActive: { transitionOnActive: true }", true)]
    [InlineData("", "IsRunActive: { isAlive: false }", false)]
    [InlineData("InitializeRunnerManager", "IsRunActive: { isAlive: false }", true)]
    public void A_graph_can_ask_what_is_going_on(string action, string condition, bool holds)
    {
        // The graph bears the name "errand" so that IsMinigameRunning can ask about the very
        // minigame it is part of.
        var graph = Start(action, condition, name: "errand");
        Step(2);

        Assert.Equal(holds, IsDone(graph));
    }

    [Fact]
    public void A_graph_finds_the_camera_a_window_and_a_spawn_point_and_ends_every_minigame()
    {
        var camera = Start("Shared.StateMachine.Actions.Camera.GetMainCamera: { mainCamera: $Thing }");
        var window = Start("Minigames.StateMachine.Actions.UI.GetWindow: { windowName: HUD, result: $Thing }");
        var place = Start(
            "GetSpawnpointValues: { spawnpoint: $Given, position: $Point }",
            given: new Spawnpoint { position = spot }
        );

        // No step is needed before these checks: Play runs the actions of "Busy" as it enters the
        // state, so the results are in the parameters when Start returns. The last check relies on
        // the same for ExitAllMinigames.
        Assert.Same(View.SceneObject, camera.Controller.GetObject("Thing"));
        Assert.Equal("HUD", window.Controller.GetObject("Thing")!.Name);
        Assert.Equal(spot, place.Controller.GetVector3("Point"));
        Start("ExitAllMinigames");
        Assert.Null(MinigameRuntimeManager.Current);
    }

    [Fact]
    public void A_graph_waits_for_a_click_on_its_own_object()
    {
        var graph = Start("", "IsClicked: { sceneObject: $Thing }", Widget());

        // The first click lands beside the widget and must not count. Only the second, in the
        // middle of the screen, hits it.
        Click(new(20, 300));
        Step();
        Assert.False(IsDone(graph));
        Click(Screen.Size / 2);
        Step();
        Assert.True(IsDone(graph));
    }

    [Fact]
    public void A_graph_follows_the_drag_of_a_widget()
    {
        var widget = Widget();
        // The widget needs a draggable component, or the watcher would have no drag to see. The
        // watcher sits on a separate Marker and still notices it.
        widget.AddComponent<Card>();
        var graph = Start("GetInputPositionDelta: { normalize: false, everyFrame: true, result: $Delta }");
        var watcher = StartOn(Marker(), "", "IsDragging: { isDragging: true }");

        Play(InputEvent.MouseMove(Screen.Size / 2), InputEvent.Press(Key.MouseLeft));
        // A press without movement is not yet a drag, so the watcher has to be waiting still.
        Assert.False(IsDone(watcher));
        for (var moved = 1; moved <= 3; moved++)
            Play(InputEvent.MouseMove(Screen.Size / 2 + new Vector2(20 * moved, 0)));
        // Started only after the last move, so that it reads the final position of the pointer and
        // what lies under it.
        var found = Start("GetInputPosition: { position: $Point, surface: $Thing }").Controller;

        Assert.True(IsDone(watcher));
        // Delta is renewed each frame and holds just the last move of 20, while the position adds
        // up all three: 3 * 20 = 60 to the right of the widget's origin, in its own space.
        Assert.Equal(new Vector2(20, 0), graph.Controller.GetVector2("Delta"));
        Assert.Same(widget, found.GetObject("Thing"));
        Assert.Equal(60, widget.Transform.InverseTransformPoint(found.GetVector3("Point")).X, 1f);
    }

    [Fact]
    public void A_tapped_decoration_moves_and_sounds()
    {
        // The tap has to set the trigger "Hop", which takes the animator from Still to Hopping.
        // With a fade of 0 the change is complete within the two steps allowed below.
        var toy = Spawn(
            """
            name: Toy
            layer: Tappable
            position: [0, 6, -18]
            BoxCollider: {}
            Animator:
              controller: { parameters: { Hop: trigger }, states: { Still: { then: { to: Hopping, when: Hop, fade: 0 } }, Hopping: {} } }
            FluffAnimationAgent: { animator: ., triggerName: Hop, sfx: sounds/camp#build }
            """
        );
        Step();

        Player.Tap(Sight.PointOn(toy)!.Value);
        Step(2);

        Assert.Equal("Hopping", toy.GetComponent<Animator>()!.GetState(0).Name);
        // The sound is looked up by the part after the # in the sfx field.
        Assert.Contains(Scenes.FindAll<AudioObjectComponent>(), sound => sound.CurrentAudioObject?.Name == "build");
    }

    [Fact]
    public void The_unboxing_holds_its_state_up_while_the_driver_is_shown()
    {
        EnterTheTrack();
        var graph = Start("PlayUnboxingAnimations", "WaitForFinish");

        // Together the two runs bracket the length of the wait: it must last longer than 6.9
        // seconds and be over by 7.2.
        Run(6.9f);
        Assert.False(IsDone(graph));
        Run(0.3f);

        Assert.True(IsDone(graph));
        Assert.Single(Sight.Find("bike-victory"));
    }

    [Fact]
    public void The_victory_stage_holds_the_camera_until_it_is_cleared_away()
    {
        EnterTheTrack();
        // EnterTheTrack leaves the run paused. Here it has to go on, because the last check
        // expects the camera to be back behind the vehicle.
        RunnerManager.Instance.IsPaused = false;
        var camera = RunnerCameraController.Instance.Transform;
        var stage = UnboxingManager.Instance.CameraPoint.Transform.Position;

        Start("InstantiateUnboxingScene: { characterShownDuration: 1 }");
        // Two seconds are longer than the characterShownDuration of 1, so this shows that the
        // camera stays on the stage even after that time, until the cleaning up.
        Run(2);
        Assert.Equal(stage, camera.Position);
        Assert.Equal((1, 1), (Sight.Find("bike-victory").Count(), Sight.Find("jungle-victory").Count()));

        Start("CleanUpUnboxingScene");
        Run(0.5f);
        Assert.Empty(Sight.Find("bike-victory").Concat(Sight.Find("jungle-victory")));
        var vehicle = RunnerManager.Instance.PlayerController!.PlayerAgent!;
        // Back in the run, the camera's place along the track is that of the vehicle plus the
        // offset of its camera attachment. Both are read after the run has moved on.
        var behind = vehicle.Transform.Position.Z + vehicle.CameraAttachment.LocalPosition.Z;
        Assert.Equal(behind, camera.Position.Z, 0.01f);
    }

    /// <summary>Finds every action and condition of the game, so a new one is tested by being there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_member_survives_default_slots_and_a_target_that_is_destroyed(bool onTheTrack)
    {
        if (onTheTrack)
            EnterTheTrack();
        // Members are found by reflection in the assembly of MinigameSettings: each concrete type
        // that is a SerializedAction or a SerializedCondition. A type that can only work in a
        // certain scene has to be excluded by name below.
        var members = typeof(MinigameSettings)
            .Assembly.GetTypes()
            .Where(type =>
                !type.IsAbstract
                && (type.IsAssignableTo(typeof(SerializedAction)) || type.IsAssignableTo(typeof(SerializedCondition)))
            )
            // A run needs a vehicle, and the unboxing its stage.
            .Where(type => type.Name != "StartRun" && (onTheTrack || type.Name != "InstantiateUnboxingScene"));
        List<string> faults = [];

        foreach (var type in members)
        {
            // Builds fields for the second round: scene object slots point at the marker and
            // everyFrame is switched on. Other members yield null, which OfType<string> drops
            // further down, so they keep their defaults.
            var aimed = AuthoredMember
                .Of(type)
                .Select(member =>
                    member.Type == typeof(SceneObjectParameter) ? $"{member.Key}: $Thing"
                    : member.Key == "everyFrame" ? "everyFrame: true"
                    : null
                );
            Live(type, "");
            Live(type, string.Join(", ", aimed.OfType<string>()));
            // The log is taken after each type, so that an error is put down to the type that
            // caused it. Faults are collected instead of asserted here, and one run thus names all
            // the failing types.
            faults.AddRange(
                TakeLog().Where(error => !error.Contains(ExpectedError(type))).Select(error => $"{type.Name}: {error}")
            );
        }

        // Without this the test would pass with nothing tested if the filter matched no type.
        Assert.NotEmpty(members);
        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// LoadScene with an empty slot is bound to complain, so its message is let through. For other
    /// types the text is one that a log line is not expected to contain, and their errors count as
    /// faults.
    /// </summary>
    private static string ExpectedError(Type type) => type.Name == "LoadScene" ? "There is no scene" : "no error";

    private static bool IsDone(IStateMachineRuntime graph) => graph.State!.UniqueName == "Done";

    /// <summary>
    /// "Ready" comes first and does nothing, which leaves time to fill the parameters before "Busy"
    /// is played. Never is a Bool that nothing sets, so the condition "$Never" keeps a graph in
    /// "Busy". In this raw string double braces insert a value and single ones belong to the YAML.
    /// </summary>
    private static string Graph(string actions, string conditions) =>
        $$"""
            parameters: { Never: Bool, Thing: SceneObject, Given: Instance, Kept: Instance, Point: Vector3, Delta: Vector2 }
            states: { Ready: {}, Busy: { do: [{{actions}}], then: { to: Done, when: [{{conditions}}] } }, Done: {} }
            """;

    private static SceneObject Marker() => new("Marker") { Transform = { Position = spot } };

    /// <summary>
    /// Puts an image under the screen's canvas and gives it one frame there before it is used. At a
    /// size of 300 it covers the middle of the screen but not the point (20, 300), and the click
    /// test needs both.
    /// </summary>
    private SceneObject Widget()
    {
        var canvas = Sight.Find("Interface/Screen").First().Transform;
        var widget = Spawn("layer: UI\nRectTransform: { size: 300 }\nImage: {}");
        widget.Transform.SetParent(canvas, false);
        Step();
        return widget;
    }

    /// <summary>
    /// Starts a run on the bike but keeps it paused from before its start. A test that needs the
    /// run to move has to clear IsPaused itself.
    /// </summary>
    private void EnterTheTrack()
    {
        Travel("Runner");
        RunnerManager.Instance.Initialize();
        RunnerManager.Instance.IsPaused = true;
        RunnerManager.Instance.StartRun(Resources.Require<PlayerVehicleSettings>("vehicles#bike"));
    }

    /// <summary>
    /// Takes one member through its life: two frames with a living target, two after the target is
    /// destroyed, and one more entry into "Busy" with the dead target. It asserts nothing; errors
    /// show up in the log, which the caller reads.
    /// </summary>
    private void Live(Type type, string fields)
    {
        var (step, target) = ($"{type.FullName}: {{ {fields} }}", Marker());
        // An action goes into the "do" slot and is held there by "$Never". A condition goes into
        // the "when" slot of a state without actions.
        var (actions, conditions) = type.IsAssignableTo(typeof(SerializedAction)) ? (step, "$Never") : ("", step);
        var graph =
            type.IsAssignableTo(typeof(AbstractDinosaurAction)) || type.Name == "IsDragging"
                ? StartOn(target, actions, conditions)
                : Start(actions, conditions, target);
        Step(2);
        target.DestroyNow();
        Step(2);
        // Only a minigame that is still current is entered again. One that has ended itself, or a
        // graph made by StartOn, is left alone.
        if (MinigameRuntimeManager.Current == graph)
        {
            graph.Play("Busy");
            Step();
        }
        // Clears the minigames away, so that the next member does not start on top of this one.
        MinigameRuntimeManager.StopAllMinigames();
        Step(2);
    }

    /// <summary>Enters the state "Busy" with the actions, which the conditions leave for "Done".</summary>
    private MinigameRuntime Start(
        string actions,
        string conditions = "$Never",
        SceneObject? thing = null,
        object? given = null,
        string? name = null
    )
    {
        var settings = Load<MinigameSettings>($"is: MinigameSettings\n{Graph(actions, conditions)}", name);
        var graph = MinigameRuntimeManager.StartMinigame(settings, null)!;
        // The parameters must be set before Play, since the actions of "Busy" read them on entry.
        graph.Controller.SetObject("Thing", thing);
        graph.Controller.SetInstance("Given", given);
        graph.Play("Busy");
        return graph;
    }

    /// <summary>The same in the graph of a new child of an object.</summary>
    private IStateMachineRuntime StartOn(SceneObject host, string actions, string conditions)
    {
        var graph = Load<SceneObjectController>($"is: SceneObjectController\n{Graph(actions, conditions)}");
        // The runtime finds its controller by name, so the controller has to be loaded before this
        // text is spawned.
        var runner = Spawn($"SceneObjectRuntime: {{ controller: {graph.Name} }}").GetComponent<SceneObjectRuntime>()!;
        runner.Transform.SetParent(host.Transform);
        runner.Play("Busy");
        return runner.Runtime!;
    }

    /// <summary>
    /// AbstractDragDropItem cannot be added itself, so this gives the drag test a concrete one with
    /// nothing added.
    /// </summary>
    private sealed class Card : AbstractDragDropItem;
}

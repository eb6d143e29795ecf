/*
 * Checks the physics body actions and conditions in their solid and planar forms, mostly with the
 * same test code for both. A plane argument of "" or "2D" is appended to component and action
 * names, and Body spawns the matching object. Tests then play graph text on that object through
 * Do, Await, ResultOf or Holds, and compare the body's state or the text of a result parameter.
 * Forces and moves take effect only in physics steps, so the number and place of the Step calls
 * are part of what is tested.
 */
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

/// <summary>The body actions, on a weightless unit cube or square of 2 kg that is turned a quarter about z.</summary>
public sealed class BodyActionTests : GraphWorld
{
    /// <summary>
    /// It is a constant so that the attribute rows, which need compile-time values, can interpolate
    /// it too.
    /// </summary>
    private const string Self = "sceneObject: $Self";

    /// <summary>
    /// An impulse of 4 on 2 kg gives 2 m/s. A force of 60 applied for one step of 1/60 s gives 60 /
    /// 2 / 60 = 0.5, and 3 when repeated over six steps. Relative pushes along x come out along y
    /// because of the quarter turn. With an inertia of 1/3, a unit angular impulse gives a spin of
    /// 3 rad/s; the planar spin is in degrees, so 0.1 gives 0.3 rad/s, or 17.189. Gravity over six
    /// steps gives 9.81 * 0.1 = 0.981.
    /// </summary>
    [Theory]
    [InlineData("", "AddForce", "force: [4, 0, 0], forceMode: Impulse", "2, 0, 0", "0, 0, 0")]
    [InlineData("", "AddForce", "force: [60, 0, 0]", "0.5, 0, 0", "0, 0, 0")]
    [InlineData("", "AddForce", "force: [60, 0, 0], everyFrame: true", "3, 0, 0", "0, 0, 0")]
    [InlineData("", "AddRelativeForce", "force: [4, 0, 0], forceMode: VelocityChange", "0, 4, 0", "0, 0, 0")]
    // The cube's inertia is 2 kg times (1 + 1) / 12.
    [InlineData("", "AddTorque", "torque: [0, 0, 1], forceMode: Impulse", "0, 0, 0", "0, 0, 3")]
    [InlineData("", "AddRelativeTorque", "torque: [1, 0, 0], forceMode: Impulse", "0, 0, 0", "0, 3, 0")]
    [InlineData(
        "",
        "AddForceAtPosition",
        "force: [0, 1, 0], position: [1, 0, 0], forceMode: Impulse",
        "0, 0.5, 0",
        "0, 0, 3"
    )]
    [InlineData(
        "",
        "AddExplosionForce",
        "force: 4, explosionPosition: [-5, 0, 0], forceMode: Impulse",
        "2, 0, 0",
        "0, 0, 0"
    )]
    [InlineData("", "SetUseGravity", "", "0, -0.981, 0", "0, 0, 0")]
    [InlineData("2D", "AddForce", "force: [60, 0]", "0.5, 0", "0")]
    [InlineData("2D", "AddForce", "force: [60, 0], everyFrame: true", "3, 0", "0")]
    [InlineData("2D", "AddRelativeForce", "force: [4, 0], forceMode: Impulse", "0, 2", "0")]
    [InlineData("2D", "AddTorque", "torque: 0.1, forceMode: Impulse", "0, 0", "17.189")]
    [InlineData(
        "2D",
        "AddForceAtPosition",
        "force: [0, 1], position: [0.1, 0], forceMode: Impulse",
        "0, 0.5",
        "17.189"
    )]
    public void A_push_shows_in_the_motion_six_steps_later(
        string plane,
        string action,
        string fields,
        string velocity,
        string spin
    )
    {
        var (body, family) = (Body(plane), $"PhysicsBody{plane}");
        // The row without fields leaves a trailing comma in the map, which YAML's flow style
        // accepts.
        Do($"{family}.{action}: {{ {Self}, {fields} }}", body);
        // Six steps tell a single push from a repeated one: the first still shows one step's
        // worth, the second six times as much.
        Step(6);

        Assert.Equal(
            velocity,
            ResultOf($"{family}.GetVelocity: {{ {Self}, velocity: {(plane is "" ? "$Vector3" : "$Vector2")} }}", body)
        );
        Assert.Equal(
            spin,
            ResultOf(
                $"{family}.GetAngularVelocity: {{ {Self}, angularVelocity: {(plane is "" ? "$Vector3" : "$Float")} }}",
                body
            )
        );
    }

    /// <summary>
    /// Each step adds 60 / 2 / 60 = 0.5 along the direction the parameter holds at that moment. A
    /// force read only at entry would end at (1, 0, 0) instead of (0.5, 0.5, 0).
    /// </summary>
    [Fact]
    public void A_repeated_force_takes_the_value_of_its_parameter_at_each_physics_step()
    {
        var body = Body("").GetComponent<Engine.Physics.PhysicsBody>()!;
        var machine = Do(
            $"PhysicsBody.AddForce: {{ {Self}, force: $Vector3, everyFrame: true }}",
            body.SceneObject,
            machine => machine.SetVector3("Vector3", new(60, 0, 0))
        );
        Step();
        machine.SetVector3("Vector3", new(0, 60, 0));
        Step();
        Assert.Near(new(0.5f, 0.5f, 0), body.Velocity);
    }

    [Fact]
    public void Drag_and_the_spin_limit_have_defaults_of_their_own()
    {
        // Both properties start at 3, a value that neither action has as its default, so the final
        // 1 and 7 can only have been written by the actions.
        var body = Body("").GetComponent<Engine.Physics.PhysicsBody>()!;
        (body.Drag, body.MaxAngularVelocity) = (3, 3);
        Do($"PhysicsBody.SetDrag: {{ {Self} }}, SetMaxAngularVelocity: {{ {Self} }}", body.SceneObject);
        Assert.Equal((1f, 7f), (body.Drag, body.MaxAngularVelocity));
    }

    /// <summary>
    /// One impulse of 4 on 2 kg adds 2 m/s along x, so the velocity counts the explosions: 0 while
    /// paused, 2 after ten steps of one visit, still 2 after a visit that saw no step, and 4 after
    /// the next visit.
    /// </summary>
    [Fact]
    public void An_explosion_comes_once_a_visit_at_the_first_physics_step_that_the_machine_runs()
    {
        var body = Body("").GetComponent<Engine.Physics.PhysicsBody>()!;
        var machine = Do(
            $"AddExplosionForce: {{ {Self}, force: 4, explosionPosition: [-5, 0, 0], forceMode: Impulse }}",
            body.SceneObject
        );
        // The pause comes before the first step, so the explosion is still due and has to wait for
        // the machine to continue.
        machine.Pause();
        Step(3);
        var whilePaused = body.Velocity.X;
        machine.Continue();
        Step(10);
        var afterTenSteps = body.Velocity.X;
        // This visit begins and ends with no physics step in between. The two steps that follow
        // run with the machine stopped and must not deliver its explosion late.
        machine.Stop();
        machine.Play();
        machine.Stop();
        Step(2);
        var afterAVisitWithoutAStep = body.Velocity.X;
        machine.Play();
        Step();

        Assert.Equal(
            [0f, 2, 2, 4],
            [
                .. new[] { whilePaused, afterTenSteps, afterAVisitWithoutAStep, body.Velocity.X }.Select(x =>
                    MathF.Round(x, 4)
                ),
            ]
        );
    }

    /// <summary>
    /// A null type means that the property is not tested in that plane. The type names the
    /// parameter that receives the value, which is why a rotation is a Quaternion for a solid body
    /// and a Float for a planar one.
    /// </summary>
    [Theory]
    [InlineData("Mass", "5", "Float", "Float")]
    [InlineData("Drag", "0.5", "Float", "Float")]
    [InlineData("AngularDrag", "0.25", "Float", "Float")]
    [InlineData("IsKinematic", "True", "Bool", "Bool")]
    [InlineData("FreezeRotation", "True", "Bool", "Bool")]
    [InlineData("Constraints", "FreezePositionY", "Instance", "Instance")]
    [InlineData("Position", "1, 2, 3", "Vector3", null)]
    [InlineData("Position", "1, 2", null, "Vector2")]
    [InlineData("Rotation", "0, 30, 0", "Quaternion", null)]
    [InlineData("Rotation", "30", null, "Float")]
    [InlineData("Velocity", "1, 2, 3", "Vector3", null)]
    [InlineData("CenterOfMass", "1, 2", null, "Vector2")]
    [InlineData("InertiaTensor", "1, 2, 3", "Vector3", null)]
    [InlineData("MaxAngularVelocity", "3", "Float", null)]
    [InlineData("MaxDepenetrationVelocity", "3", "Float", null)]
    [InlineData("SleepThreshold", "0.5", "Float", null)]
    [InlineData("DetectCollisions", "False", "Bool", null)]
    [InlineData("InertiaTensorRotation", "0, 30, 0", "Quaternion", null)]
    public void What_is_set_is_read_back(string property, string value, string? solidType, string? planarType)
    {
        // The slot is the property name with a small first letter, and a value with commas becomes
        // a list: CenterOfMass with "1, 2" is written as centerOfMass: [1, 2].
        var (slot, constant) = (
            char.ToLowerInvariant(property[0]) + property[1..],
            value.Contains(',') ? $"[{value}]" : value
        );
        // Setter and getter stand in one action list, in that order, so the getter reads what was
        // just set on a newly spawned body.
        foreach (
            var (plane, type) in new[] { ("", solidType), ("2D", planarType) }.Where(kind => kind.Item2 is not null)
        )
            Assert.Equal(
                value,
                ResultOf(
                    $"PhysicsBody{plane}.Set{property}: {{ {Self}, {slot}: {constant} }}, PhysicsBody{plane}.Get{property}: {{ {Self}, {slot}: ${type} }}",
                    Body(plane)
                )
            );
    }

    /// <summary>
    /// The unit cube has volume 1, so density 7 gives mass 7. The quarter turn takes the local
    /// point (1, 0, 0) to (0, 1, 0), where a spin of 2 about z moves it at (-2, 0, 0); the other
    /// way round, the world point (0, 2) is (2, 0) in local terms. Inertia is 2 * (1 + 1) / 12 =
    /// 0.333, which the reset must bring back.
    /// </summary>
    [Theory]
    [InlineData("", $"SetDensity: {{ {Self}, density: 7 }}, PhysicsBody.GetMass: {{ {Self}, mass: $Float }}", "7")]
    [InlineData("", $"GetClosestPointOnBounds: {{ {Self}, position: [4, 0, 0], closestPoint: $Vector3 }}", "0.5, 0, 0")]
    [InlineData(
        "",
        $"PhysicsBody.SetCenterOfMass: {{ {Self}, centerOfMass: [1, 0, 0] }}, PhysicsBody.GetWorldCenterOfMass: {{ {Self}, worldCenterOfMass: $Vector3 }}",
        "0, 1, 0"
    )]
    [InlineData(
        "",
        $"PhysicsBody.SetAngularVelocity: {{ {Self}, angularVelocity: [0, 0, 2] }}, PhysicsBody.GetRelativePointVelocity: {{ {Self}, relativePoint: [1, 0, 0], veloctiy: $Vector3 }}",
        "-2, 0, 0"
    )]
    [InlineData(
        "",
        $"PhysicsBody.SetCenterOfMass: {{ {Self}, centerOfMass: 1 }}, ResetCenterOfMass: {{ {Self} }}, PhysicsBody.GetCenterOfMass: {{ {Self}, centerOfMass: $Vector3 }}",
        "0, 0, 0"
    )]
    [InlineData(
        "",
        $"SetInertiaTensor: {{ {Self}, inertiaTensor: 9 }}, ResetInertiaTensor: {{ {Self} }}, GetInertiaTensor: {{ {Self}, inertiaTensor: $Vector3 }}",
        "0.333, 0.333, 0.333"
    )]
    [InlineData("2D", $"SetInertia: {{ {Self}, inertia: 4 }}, GetInertia: {{ {Self}, inertiaTensor: $Float }}", "4")]
    [InlineData("2D", $"GetPoint: {{ {Self}, worldPoint: [0, 2], localPoint: $Vector2 }}", "2, 0")]
    [InlineData("2D", $"PhysicsBody2D.GetInertia: {{ {Self}, inertiaTensor: $Float }}", "0.333")]
    [InlineData("2D", $"PhysicsBody2D.OverlapPoint: {{ {Self}, worldPoint: [0.4, 0.4], overlaps: $Bool }}", "True")]
    [InlineData("2D", $"PhysicsBody2D.OverlapCollider: {{ {Self}, numOverlaps: $Float }}", "0")]
    [InlineData("2D", $"Cast: {{ {Self}, direction: [1, 0], numHits: $Float }}", "1")]
    [InlineData("2D", $"Cast: {{ {Self}, direction: [1, 0], maxDistance: 3, numHits: $Float }}", "0")]
    [InlineData("", $"SweepTest: {{ {Self}, direction: [1, 0, 0], hit: $Bool }}", "True")]
    [InlineData("", $"SweepTest: {{ {Self}, direction: [1, 0, 0], maxDistance: 3, hit: $Bool }}", "False")]
    public void A_body_is_asked_about_itself_and_a_wall_four_metres_off(string plane, string actions, string result)
    {
        // The wall's near face is at 4.5 and the body's at 0.5, which leaves a gap of 4. A cast or
        // sweep without a limit reaches it, while one limited to 3 falls short.
        Spawn($"{{ position: [5, 0, 0], BoxCollider{plane}: }}");
        Assert.Equal(result, ResultOf(actions, Body(plane)));
    }

    [Theory]
    [InlineData("", "position: [1, 2, 0]")]
    [InlineData("2D", "position: [1, 2]")]
    public void A_kinematic_body_is_moved_in_the_step_after_its_first_frame(string plane, string fields)
    {
        var body = Body(plane);
        Do(
            $"PhysicsBody{plane}.SetIsKinematic: {{ {Self} }}, PhysicsBody{plane}.MovePosition: {{ {Self}, {fields} }}",
            body
        );
        // The first step leaves the body at the origin and the second one moves it. Checking after
        // each step pins down that delay, which a single check at the end would miss.
        Step();
        Assert.Equal(default, body.Transform.Position);
        Step();
        Assert.Equal(new(1, 2, 0), body.Transform.Position);
    }

    /// <summary>
    /// The body starts at 90 degrees, so ending at 30 shows that the slot is a target angle; a turn
    /// added to the old one would give 120.
    /// </summary>
    [Theory]
    [InlineData("", "rotation: [0, 0, 30]")]
    [InlineData("2D", "rotation: 30")]
    public void A_kinematic_body_is_turned_to_the_angle_of_its_slot(string plane, string fields)
    {
        var body = Body(plane);
        Do(
            $"PhysicsBody{plane}.SetIsKinematic: {{ {Self} }}, PhysicsBody{plane}.MoveRotation: {{ {Self}, {fields} }}",
            body
        );
        // The second step is needed because a kinematic move is not carried out in the first.
        Step(2);
        Assert.Equal(30, body.Transform.EulerAngles.Z, 1e-3f);
    }

    [Theory]
    [InlineData("", "SetIsKinematic", "IsKinematic", true)]
    [InlineData("", "Sleep", "IsSleeping", true)]
    [InlineData("", "WakeUp", "IsSleeping", false)]
    [InlineData("2D", "WakeUp", "IsKinematic", false)]
    [InlineData("2D", "WakeUp", "IsAwake", true)]
    [InlineData("2D", "Sleep", "IsSleeping", true)]
    public void A_condition_sees_the_bodys_state(string plane, string action, string condition, bool holds)
    {
        var body = Body(plane);
        Do($"PhysicsBody{plane}.{action}: {{ {Self} }}", body);
        // The condition runs after the action and on the same body, so it sees only what the
        // action left there. No step comes between them that could wake or move the body.
        Assert.Equal(holds, Holds($"PhysicsBody{plane}.{condition}: {{ {Self} }}", body));
    }

    /// <summary>
    /// The condition asks for a body that is not kinematic, so the first one holds it back. The
    /// replacement would satisfy it, yet the machine stays in Waiting, because it looks the body up
    /// on entry only. Stopping and playing enters the state again, finds the new body and passes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2D")]
    public void A_condition_keeps_to_the_body_found_at_entry_and_is_false_once_that_is_gone(string plane)
    {
        var body = Body(plane);
        body.GetComponent<Engine.Physics.BodyBase>()!.IsKinematic = true;
        var machine = Await($"PhysicsBody{plane}.IsKinematic: {{ {Self}, isKinematic: false }}", body);
        Step();
        body.GetComponent<Engine.Physics.BodyBase>()!.DestroyNow();
        body.AddComponent(plane is "" ? typeof(Engine.Physics.PhysicsBody) : typeof(Engine.Physics.PhysicsBody2D));
        Step();
        var untilEntered = StateOf(machine);
        machine.Stop();
        machine.Play();
        Step();

        Assert.Equal(("Waiting", "Passed"), (untilEntered, StateOf(machine)));
    }

    [Fact]
    public void A_planar_body_touches_a_collider_and_its_layers()
    {
        var body = Body("2D");
        var wall = Spawn("{ position: [0.9, 0, 0], BoxCollider2D: }").GetComponent<Engine.Physics.Collider2D>()!;
        // The squares overlap by 0.1, as their centres are 0.9 apart and each is 1 wide, but the
        // contact is known only after a physics step.
        Step();
        void Bind(IParameterSource machine) => machine.SetObject("Object", wall);

        // The results follow the order of the conditions below. The last one names no layer mask
        // and is expected to be false, although the body does touch the wall.
        Assert.Equal(
            [true, false, true, false],
            new[]
            {
                $"PhysicsBody2D.IsTouching: {{ {Self}, collider: $Object }}",
                $"PhysicsBody2D.IsTouching: {{ {Self}, collider: $Object, isTouching: false }}",
                $"PhysicsBody2D.IsTouchingLayers: {{ {Self}, layerMask: [Default] }}",
                $"PhysicsBody2D.IsTouchingLayers: {{ {Self} }}",
            }.Select(condition => Holds(condition, body, Bind))
        );
    }

    /// <summary>
    /// The quarter turn makes local and world axes differ, so mixing them up shows in the results.
    /// Gravity and angular drag are off so that the velocities come from the tested actions alone.
    /// </summary>
    private SceneObject Body(string plane) =>
        Spawn(
            $"{{ rotation: [0, 0, 90], BoxCollider{plane}: , PhysicsBody{plane}: {{ mass: 2, useGravity: false, angularDrag: 0 }} }}"
        );
}

/*
 * Runs an AnimalAI duck in a small physics scene and checks its steering, its patrol and what
 * happens when it is caught. Load builds the lawn, the navigation graph, the waypoints and the
 * duck, then runs one frame, so it must come first in each test. After that a test either calls
 * Move directly and reads the amounts it leaves on the duck, or lets the engine run and looks at
 * where the duck has gone.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Wildlife;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Navigation;
using PetCare.Platform.Physics;
using PetCare.Tests.Support;

namespace PetCare.Tests.Wildlife;

/// <summary>A duck on a 12 × 12 lawn, patrolling the waypoints it is given.</summary>
public sealed class AnimalAITests
{
    private readonly Engine _engine = new(seed: 3);
    private AnimalAI _duck = null!;
    private NavGraph _graph = null!;

    private void Load(params Vector3[] waypoints)
    {
        Stage.Load(_engine, () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            var lawn = new GameObject("Lawn");
            // The box is 1 high and centred at -0.5, so its top, the ground the duck walks on, is
            // at y = 0.
            lawn.Transform.Position = new Vector3(0f, -0.5f, 0f);
            var floor = lawn.AddComponent<BoxCollider>();
            floor.Size = new Vector3(12f, 1f, 12f);
            _graph = NavGraph.FromFloors([floor]);

            var container = new GameObject("Waypoints");
            foreach (var point in waypoints) new GameObject("Waypoint", container.Transform).Transform.Position = point;
            _duck = Duck(_graph, container);
        });
        _engine.Tick(Stage.Frame);
    }

    /// <summary>
    /// Puts the parts AnimalAI works with on the duck before the AI itself, with the agent on a
    /// child object of its own. The sphere's underside is at 0.26 - 0.25 = 0.01 above the duck's
    /// origin, well within the ground check distance of 0.3.
    /// </summary>
    private static AnimalAI Duck(NavGraph graph, GameObject waypoints)
    {
        var obj = new GameObject("Duck") { Layer = PhysicsWorld.IgnoreRaycastLayer };
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = 0.25f;
        sphere.Center = new Vector3(0f, 0.26f, 0f);
        obj.AddComponent<Rigidbody>();
        obj.AddComponent<Animator>().Controller = Controller();
        new GameObject("Agent", obj.Transform).AddComponent<NavAgent>().Graph = graph;
        obj.AddComponent<QuadrupedGrounder>();
        var ai = obj.AddComponent<AnimalAI>();
        ai.WaypointsContainer = waypoints;
        ai.m_GroundCheckDistance = 0.3f;
        return ai;
    }

    /// <summary>
    /// Declares the parameters by name with one looping ground state; JumpLeg is read back by the
    /// leg test, so its name must match the one the AI writes.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Duck");
        foreach (var name in new[] { "Forward", "Turn", "Jump", "JumpLeg" }) controller.AddFloat(name);
        controller.AddBool("Crouch");
        controller.AddBool("OnGround");
        controller.AddTrigger("Caught");
        controller.BaseLayer.AddState("Grounded", new AnimationClip("Walk", 1f));
        return controller;
    }

    /// <summary>
    /// Zero when the duck faces -Z, and falling as it turns right: facing +X gives -π/2. That is
    /// why the turn test takes before - Yaw.
    /// </summary>
    private float Yaw => MathF.Atan2(-_duck.Transform.Forward.X, -_duck.Transform.Forward.Z);

    [Fact]
    public void A_desired_velocity_longer_than_one_is_normalised_into_a_forward_amount_of_one()
    {
        Load(new Vector3(0f, 0f, -4f));
        _duck.Move(_duck.Transform.Forward * 3f, crouch: false, jump: false);
        Assert.Equal(1f, _duck.m_ForwardAmount, 4);
        Assert.Equal(0f, _duck.m_TurnAmount, 4);
    }

    [Fact]
    public void A_want_to_the_right_while_standing_is_a_quarter_turn_at_the_stationary_rate()
    {
        Load(new Vector3(0f, 0f, -4f));
        var before = Yaw;

        _duck.Move(_duck.Transform.Right, crouch: false, jump: false);

        Assert.Equal(MathF.PI / 2f, _duck.m_TurnAmount, 4);
        Assert.Equal(0f, _duck.m_ForwardAmount, 4);
        // The turn amount scales the rate of 180 degrees a second: 1.571 × 180 is about 283
        // degrees a second, times one frame, then put into radians.
        var turned = (MathF.PI / 2f) * 180f * Stage.Frame * MathF.PI / 180f;
        Assert.Equal(turned, before - Yaw, 3);
        Assert.True(_duck.Transform.Forward.X > 0f);   // towards the right
    }

    [Theory]
    [InlineData(0f, 1f)]     // phase just past 0: the leading leg is +1
    [InlineData(0.5f, -1f)]  // phase just past a half: −1
    public void The_jump_leg_follows_the_walk_cycles_phase_times_the_forward_amount(float offset, float leg)
    {
        Load(new Vector3(0f, 0f, -4f));
        // The offset is added to the phase, which is still close to 0 after a single frame, so 0.5
        // moves it into the second half of the cycle and flips the sign.
        _duck.m_RunCycleLegOffset = offset;
        _duck.Move(_duck.Transform.Forward, crouch: false, jump: false);
        Assert.True(_duck.m_IsGrounded);
        Assert.Equal(leg, _duck.m_Animator!.GetFloat("JumpLeg"), 4);
    }

    [Fact]
    public void A_waypoint_changes_only_once_the_agent_has_stopped_and_a_single_one_stays_the_target()
    {
        Load(new Vector3(0f, 0f, -3f));
        var waypoint = _duck.waypoints[0];
        for (var i = 0; i < 60; i++)
        {
            _engine.Tick(Stage.Frame);
            Assert.Same(waypoint, _duck.target);
        }
        // Shows that the duck was under way during the frames above, so the unchanged target was
        // not just that of a duck standing still.
        Assert.True(_duck.ai!.Velocity.Length() > 0f);

        Stage.Run(_engine, 60 * 8);

        // With one waypoint the next index comes round to 0 again, so arriving leaves the same
        // target.
        Assert.Equal(0, _duck.currentPoint);
        Assert.Same(waypoint, _duck.target);
        Assert.True(Vector3.Distance(_duck.Transform.Position, waypoint.Position) < 0.5f);
    }

    [Fact]
    public void Patrolling_for_two_minutes_visits_every_waypoint_and_never_leaves_the_lawn()
    {
        Load(new Vector3(4f, 0f, 4f), new Vector3(-4f, 0f, 4f), new Vector3(-4f, 0f, -4f), new Vector3(4f, 0f, -4f));
        var visited = new HashSet<int>();
        for (var second = 0; second < 120; second++)
        {
            // The index is sampled once per 60 frames, so a waypoint that is current for less than
            // that could be missed. The waypoints lie 2 units inside the lawn's edges at ±6.
            Stage.Run(_engine, 60);
            visited.Add(_duck.currentPoint);
            Assert.True(_graph.IsOnFloor(_duck.Transform.Position), $"off the lawn at {_duck.Transform.Position} after {second} s");
        }
        Assert.Equal(4, visited.Count);
    }

    [Fact]
    public void A_caught_animal_stops_its_agent_and_its_body_which_no_longer_moves()
    {
        Load(new Vector3(0f, 0f, -4f));
        Stage.Run(_engine, 30);

        _duck.AnimalCaught();

        Assert.True(_duck.ai!.IsStopped);
        Assert.True(_duck.m_Rigidbody!.IsKinematic);
        // Taken after the catch, so only movement from then on counts. The stop flag does not last
        // through the run, so stillness cannot rest on it alone.
        var at = _duck.Transform.Position;
        Stage.Run(_engine, 60);
        Assert.True(Vector3.Distance(at, _duck.Transform.Position) < 0.05f);
        Assert.False(_duck.ai.IsStopped);   // the step rewrites the flag from the animator: not landing
    }
}

/*
 * Checks the components that turn a head, a hand or a whole object toward something. Each test
 * adds its components inside the StoryRig load callback, runs a number of frames and then reads
 * the handler's flag or the weights on the IK solver. Distances and angles are set by placing the
 * camera, the player or the cup around an owner left at the origin.
 */
namespace PetCare.Tests.Player;

using System.Numerics;
using PetCare.Game.Player;
using PetCare.Platform.Core;
using PetCare.Platform.IK;
using PetCare.Tests.Story;

public sealed class LookAtHandlerTests
{
    private StoryRig _rig = null!;

    /// <summary>
    /// Angle 0 lies straight along −Z and positive angles swing toward +X, so 90 degrees at
    /// distance 4 gives (4, 0, 0).
    /// </summary>
    private static Vector3 AtAngle(float degrees, float distance)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians) * distance, 0f, -MathF.Cos(radians) * distance);
    }

    [Theory]
    [InlineData(74.9f, false)]
    [InlineData(75f, true)]
    [InlineData(120f, true)]
    public void The_players_look_turns_on_when_the_camera_is_at_or_past_the_cones_edge(float cameraAngle, bool look)
    {
        LookAtIKHandler handler = null!;
        _rig = StoryRig.Load(_ =>
        {
            var parrot = new GameObject("Parrot");
            parrot.AddComponent<LookAtIK>();
            handler = parrot.AddComponent<LookAtIKHandler>();
            handler.camera = new GameObject("Camera").Transform;
            handler.camera.Position = AtAngle(cameraAngle, 4f);
        });
        _rig.Run(1);

        Assert.Equal(look, handler.look);
    }

    /// <summary>
    /// Each pair of rows tests one limit while the other is well clear. The angle limit is
    /// exclusive (45 fails) and the distance limit inclusive (3 passes).
    /// </summary>
    [Theory]
    [InlineData(44.9f, 2f, true)]
    [InlineData(45f, 2f, false)]
    [InlineData(0f, 3f, true)]
    [InlineData(0f, 3.01f, false)]
    public void The_cast_looks_at_a_player_near_enough_and_strictly_inside_its_view(float playerAngle, float distance, bool look)
    {
        NPC_LookAtHandler handler = null!;
        LookAtIK solver = null!;
        _rig = StoryRig.Load(rig =>
        {
            var owner = new GameObject("Owner");
            solver = owner.AddComponent<LookAtIK>();
            handler = owner.AddComponent<NPC_LookAtHandler>();
            rig.Hub.Player!.Transform.Position = AtAngle(playerAngle, distance);
        });
        _rig.Run(1);

        Assert.Equal(look, handler.look);
        // The test never assigns the target, so this shows that the hub's player was picked up
        // without help.
        Assert.Same(_rig.Hub.Player!.Transform, solver.Target);
    }

    [Fact]
    public void Weights_fade_at_two_a_second_and_turn_round_from_where_they_are()
    {
        NPC_LookAtHandler handler = null!;
        LookAtIK solver = null!;
        _rig = StoryRig.Load(rig =>
        {
            var owner = new GameObject("Owner");
            solver = owner.AddComponent<LookAtIK>();
            handler = owner.AddComponent<NPC_LookAtHandler>();
            rig.Hub.Player!.Transform.Position = new Vector3(0f, 0f, -2f);
        });

        _rig.Run(14);
        var halfway = handler.w;
        // The expected weight counts one fade step more than the 14 frames run here: 15 × 2/60 =
        // 0.5.
        Assert.Equal(15f * 2f / 60f, halfway, 3);

        // Moves the player from in front to behind in the middle of the fade. Losing 1/30 a frame,
        // a weight of 0.5 needs 15 frames to reach zero, so 20 are enough.
        _rig.Hub.Player!.Transform.Position = new Vector3(0f, 0f, 2f);
        var weights = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            _rig.Run(1);
            weights.Add(solver.Weight);
        }

        Assert.Equal(halfway - 2f / 60f, weights[0], 4);
        // Neighbouring weights may never rise nor drop by more than one step. A difference of 0 is
        // allowed because the weight stays at zero once it gets there.
        Assert.All(weights.Zip(weights.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0f, 2f / 60f + 1e-5f));
        Assert.Equal(0f, weights[^1]);
    }

    [Fact]
    public void The_hand_reach_rests_at_035_far_away_eases_at_one_a_second_and_eases_even_with_the_solver_off()
    {
        handIkHandler handler = null!;
        BipedIK ik = null!;
        Transform cup = null!;
        _rig = StoryRig.Load(_ =>
        {
            var owner = new GameObject("Owner");
            ik = owner.AddComponent<BipedIK>();
            handler = owner.AddComponent<handIkHandler>();
            handler.Player = owner.Transform;
            cup = new GameObject("Cup").Transform;
            cup.Position = new Vector3(5f, 0f, 0f);
            handler.Object = cup;
            handler.MinDistance = 1f;
        });

        _rig.Run(30);
        // The weights below have settled although the solver is off, so the easing does not wait
        // for Effect.
        Assert.False(ik.Enabled);
        Assert.Equal(0.35f, ik.RightHand.PositionWeight, 4);
        Assert.Equal(0.35f, ik.RightHand.RotationWeight, 4);

        handler.Effect(true);
        cup.Position = new Vector3(1f, 0f, 0f);
        _rig.Run(30);
        Assert.True(ik.Enabled);
        Assert.True(handler.On);
        // Half a second at one a second adds 0.5 to the resting 0.35, giving 0.85.
        Assert.Equal(0.35f + 30f / 60f, ik.RightHand.PositionWeight, 3);

        cup.Position = new Vector3(9f, 0f, 0f);
        // The way back needs only 30 frames. The rest show that the weight stops at 0.35 and does
        // not go on to zero.
        _rig.Run(120);
        Assert.Equal(0.35f, ik.RightHand.PositionWeight, 4);
    }

    [Fact]
    public void LookAt_faces_the_player_each_physics_step_with_world_up()
    {
        LookAt looker = null!;
        _rig = StoryRig.Load(rig =>
        {
            rig.Hub.Player!.Transform.Position = new Vector3(3f, 2f, 0f);
            looker = new GameObject("Sign").AddComponent<LookAt>();
        });
        _rig.Run(3);

        Assert.Same(_rig.Hub.Player!.Transform, looker.Target);
        Assert.True(Vector3.Distance(looker.Transform.Forward, Vector3.Normalize(new Vector3(3f, 2f, 0f))) < 1e-4f);
        // The forward direction alone leaves the roll open, so this rules out a sign that faces
        // the player upside down.
        Assert.True(looker.Transform.Up.Y > 0f);
    }
}

/*
 * Checks that SafetyNet puts a parrot that has left its limits back on the last ground it stood
 * on, and leaves it alone otherwise. The tests walk the bird off the platform or set its position
 * directly, then tick the stage while the net works. Returning tells when a return is under way,
 * and the log message is counted to tell how many there were.
 */
using System.Numerics;
using PetCare.Game.Level;
using PetCare.Game.Player;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Rendering;
using PetCare.Tests.Support;

namespace PetCare.Tests.Player;

public sealed class SafetyNetTests
{
    /// <summary>The parrot on a 4 × 4 platform (top at 0) in grounds of ±10 with a lid at 9, the net watching it.</summary>
    private static (ParrotStage Stage, SafetyNet Net) Build()
    {
        SafetyNet net = null!;
        var stage = ParrotStage.Build(() =>
        {
            // The edges lie at ±2 and there is no lawn beneath, so a step past them is a fall
            // without a floor.
            SceneryKit.Block("Platform", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), Color.White);
            net = new GameObject("Safety Net").AddComponent<SafetyNet>();
            net.BoundsMin = new Vector2(-10f, -10f);
            net.BoundsMax = new Vector2(10f, 10f);
            net.BoundsTop = 9f;
            net.KillHeight = -5f;
        }, lawn: false);
        // Lets the parrot settle, so that the net has a place to return it to before a test moves
        // it.
        stage.Tick(10);
        return (stage, net);
    }

    private static int Returns(ParrotStage stage) => stage.Engine.LogBook.All.Count(l => l.Text == SafetyNet.Message);

    [Fact]
    public void A_parrot_that_walks_off_the_edge_and_falls_is_put_back_where_it_last_stood_once()
    {
        var (stage, net) = Build();
        stage.Input.Hold(Key.W);
        stage.TickUntil(() => !stage.Mechanics.m_IsGrounded, "walking off the edge");
        stage.Input.Release(Key.W);
        var edge = net.LastGround;
        Assert.InRange(edge.Z, -2.5f, -1.2f);

        // Both waits are needed: Returning is still false before the fall, so waiting only for its
        // end would succeed at once.
        stage.TickUntil(() => net.Returning, "the fall out of the world");
        stage.TickUntil(() => !net.Returning, "the return", maxFrames: 120);
        // Half a second more would bring a second return to light if the first had left the parrot
        // out of bounds.
        stage.Tick(30);

        Assert.Equal(1, Returns(stage));
        Assert.True(stage.Mechanics.m_IsGrounded, stage.Describe());
        Assert.True(Vector3.Distance(edge, stage.Position) < 0.05f, stage.Describe());
        Assert.Equal(Vector3.Zero, stage.Body.Velocity);
    }

    /// <summary>
    /// Each row breaks one limit by at least a unit and keeps within the others: below −5, 1.5 past
    /// a side at 10, or 1.5 above the lid at 9.
    /// </summary>
    [Theory]
    [InlineData(0f, -6f, 0f)]
    [InlineData(11.5f, 1f, 0f)]
    [InlineData(-11.5f, 1f, 0f)]
    [InlineData(0f, 1f, 11.5f)]
    [InlineData(0f, 1f, -11.5f)]
    [InlineData(0f, 10.5f, 0f)]
    public void Leaving_the_bounds_in_any_direction_brings_the_parrot_back_to_the_platform(float x, float y, float z)
    {
        var (stage, net) = Build();
        var spot = stage.Position;

        stage.Root.Position = new Vector3(x, y, z);
        stage.Tick(60);

        Assert.Equal(1, Returns(stage));
        Assert.False(net.Returning);
        Assert.True(Vector3.Distance(spot, stage.Position) < 0.05f, stage.Describe());
    }

    [Fact]
    public void A_parrot_high_inside_the_bounds_or_just_past_an_invisible_wall_is_left_where_it_is()
    {
        var (stage, _) = Build();
        stage.Root.Position = new Vector3(1f, 8.5f, 1f);
        stage.Tick(3);
        Assert.True(stage.Position.Y > 8f);
        // Half a unit past the side is still tolerated, while the 1.5 units of the theory above
        // are not.
        stage.Root.Position = new Vector3(10.5f, 0.5f, 0f);
        stage.Tick(3);

        Assert.Equal(0, Returns(stage));
    }

    [Fact]
    public void The_cover_closes_before_the_parrot_moves_and_opens_again_after()
    {
        var (stage, net) = Build();
        var cover = FadeCoverFactory.Build();
        var fading = new GameObject("Fading").AddComponent<Fading>();
        fading.Fader = cover;
        cover.Alpha = 0f;
        var spot = stage.Position;

        stage.Root.Position = new Vector3(0f, -6f, 0f);
        stage.TickUntil(() => cover.Alpha >= 1f, "the cover closing", maxFrames: 40);
        // The wait ends on the first frame with the cover fully closed, and the parrot must still
        // be down there.
        Assert.True(stage.Position.Y < -5f, "moved before the screen was covered");
        stage.TickUntil(() => !net.Returning, "the return", maxFrames: 60);

        // Returning clears only once the cover is open again, so no further frames are needed
        // here.
        Assert.Equal(0f, cover.Alpha);
        Assert.False(cover.BlocksRaycasts);
        Assert.True(Vector3.Distance(spot, stage.Position) < 0.05f, stage.Describe());
    }
}

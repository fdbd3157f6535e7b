using PetCare.Game.Art;
using PetCare.Platform.Input;
using PetCare.Tests.Support;

namespace PetCare.Tests.Player;

public sealed class GroundMechanicsJumpTests
{
    public enum Situation
    {
        Standing,
        Landing,
        TakingOff,
        Flying,
        InTheAir,
    }

    /// <summary>Puts a standing parrot into the situation; the next frame is the one the jump is pressed in.</summary>
    private static void Enter(ParrotStage stage, Situation situation)
    {
        switch (situation)
        {
            case Situation.Landing:
                // Still in the landing pose: on the ground, but not yet back in "Grounded".
                stage.Animator.Play(ParrotAnimator.Land);
                break;
            case Situation.TakingOff:
                stage.Input.Tap(Key.F);
                stage.TickUntil(() => stage.State == ParrotAnimator.TakeOff, "the take-off state");
                break;
            case Situation.Flying:
                stage.TakeOff();
                break;
            case Situation.InTheAir:
                stage.Input.Tap(Key.Space);
                stage.Tick(6);
                Assert.False(stage.Mechanics.m_IsGrounded);
                break;
        }
    }

    [Theory]
    [InlineData(Situation.Standing, true)]
    [InlineData(Situation.Landing, false)]
    [InlineData(Situation.TakingOff, false)]
    [InlineData(Situation.Flying, false)]
    [InlineData(Situation.InTheAir, false)]
    public void A_jump_is_taken_only_standing_in_the_grounded_state(Situation situation, bool jumps)
    {
        var stage = ParrotStage.Standing();
        Enter(stage, situation);
        var flying = stage.Mechanics.isFlying;

        stage.Input.Tap(Key.Space);
        stage.Tick();

        var mechanics = stage.Mechanics;
        // A jump sets the upward speed to exactly the jump power and shortens the ground rays to nothing.
        Assert.Equal(jumps, MathF.Abs(stage.Body.Velocity.Y - mechanics.m_JumpPower) < 1e-4f);
        Assert.Equal(jumps, mechanics.m_GroundCheckDistance == 0f);
        Assert.Equal(flying, mechanics.isFlying);
        if (situation == Situation.Landing) Assert.True(mechanics.m_IsGrounded);
    }

    [Fact]
    public void A_jump_rises_with_short_ground_rays_and_restores_them_once_falling_then_lands()
    {
        var stage = ParrotStage.Standing();
        var mechanics = stage.Mechanics;

        stage.Input.Tap(Key.Space);
        stage.Tick();
        Assert.Equal(6f, stage.Body.Velocity.Y, 4);
        Assert.False(mechanics.m_IsGrounded);

        stage.Tick(3);
        Assert.True(stage.Body.Velocity.Y > 0f);
        Assert.Equal((0.01f, 0.01f), (mechanics.m_GroundCheckDistance, mechanics.m_GroundCheckDistanceOffset));
        var top = 0f;
        stage.TickUntil(() =>
        {
            top = MathF.Max(top, stage.Position.Y);
            return stage.Body.Velocity.Y < 0f;
        }, "the fall");
        stage.Tick();
        Assert.Equal((0.2f, 0.1f), (mechanics.m_GroundCheckDistance, mechanics.m_GroundCheckDistanceOffset));

        stage.TickUntil(() => mechanics.m_IsGrounded, "the landing");
        // Rising at 6 units/s against twice the gravity tops out near 6² / (2 × 19.62) ≈ 0.92 units.
        Assert.InRange(top, 0.8f, 1f);
        stage.TickUntil(() => stage.State == ParrotAnimator.Grounded, "back to grounded");
        Assert.InRange(stage.Position.Y, -0.01f, 0.01f);
    }
}

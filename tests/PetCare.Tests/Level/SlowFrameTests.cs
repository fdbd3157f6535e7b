using System.Numerics;
using PetCare.Game.Player;
using PetCare.Platform.Input;
using PetCare.Tests.Support;

namespace PetCare.Tests.Level;

/// <summary>The GamePlay house played at the slow, uneven frame rates of a weak machine (4 to 12 fps).</summary>
public sealed class SlowFrameTests
{
    // Walks that ran into the corner and broke the step before the fix.
    public static TheoryData<int> Seeds => new(21, 28, 29, 33, 45, 58);

    // Running into the sofa's corner by the kitchen wall at these rates once left the parrot
    // with no finite velocity, and the next physics step threw.
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Wandering_the_living_room_at_a_few_frames_a_second_never_breaks_the_physics(int seed)
    {
        using var run = new GamePlayRun();
        var input = new HeldInput();
        run.Engine.InputSource = input;
        run.Engine.Tick(1f / 60f);
        var mechanics = run.Engine.Scenes.FindObjectOfType<GroundMechanics>()!;
        mechanics.m_Rigidbody!.Position = new Vector3(-4.6f, 0.02f, 4.6f);
        var random = new Random(seed);
        Key[] keys = [Key.W, Key.A, Key.S, Key.D, Key.LeftShift];
        var hold = 1 + seed % 3 * 5;
        for (var frame = 0; frame < 600; frame++)
        {
            if (frame % hold == 0)
            {
                input.Release(keys);
                foreach (var key in keys)
                    if (random.Next(2) == 0) input.Hold(key);
            }
            run.Engine.Tick(0.08f + (float)random.NextDouble() * 0.16f);
            var p = mechanics.Transform.Position;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"frame {frame}: {p}");
        }
    }
}

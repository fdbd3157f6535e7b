using PetCare.Game.Presentation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Tests.Support;

namespace PetCare.Tests.Presentation;

/// <summary>A string of lights going out and coming on in waves, half a second a step.</summary>
public sealed class TrailTests
{
    // Two frames a step: a quarter second is exact in binary, so steps never drift.
    private const float Frame = 0.25f;

    private readonly Engine _engine = new();

    private SpriteRenderer[] Lights(int count, int nextRound = 8)
    {
        SpriteRenderer[] lights = [];
        Stage.Load(_engine, () =>
        {
            var chain = new GameObject("Garden Lights");
            var trail = chain.AddComponent<Trail>();
            trail.NextRound = nextRound;
            lights = Enumerable.Range(0, count).Select(i => new GameObject($"Light {i}", chain.Transform).AddComponent<SpriteRenderer>()).ToArray();
        });
        return lights;
    }

    /// <summary>'-' for a light that is out, 'o' for one that is on.</summary>
    private static string Look(SpriteRenderer[] lights) => new(lights.Select(l => l.Color.A < 1f ? '-' : 'o').ToArray());

    [Fact]
    public void The_on_wave_sets_off_as_the_off_wave_reaches_the_ninth_light_and_both_travel_together()
    {
        var lights = Lights(20);
        var looks = new List<string>();
        for (var step = 0; step < 22; step++)
        {
            Stage.Run(_engine, step == 0 ? 1 : 2, Frame);
            looks.Add(Look(lights));
        }

        Assert.Equal("-ooooooooooooooooooo", looks[0]);
        Assert.Equal("--------oooooooooooo", looks[7]);
        Assert.Equal("o--------ooooooooooo", looks[8]);
        Assert.Equal("oo--------oooooooooo", looks[9]);
        // The on wave reaches the ninth light in turn and sends a new off wave after it.
        Assert.Equal("-oooooooo--------ooo", looks[16]);
        // Three waves at once; the last light has not yet been reached by the first.
        Assert.Equal("---oooooooo--------o", looks[18]);
    }

    [Fact]
    public void A_chain_too_short_for_a_second_wave_goes_out_once_and_stays_out()
    {
        var lights = Lights(8);

        Stage.Run(_engine, 1 + 2 * 30, Frame);

        Assert.Equal("--------", Look(lights));
    }
}

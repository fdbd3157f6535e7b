/*
 * Pins the arithmetic behind the loading bars: progress is divided by 0.9, capped at 1 for the
 * share and turned into whole percent text, while BarValue leaves out the cap.
 */
using PetCare.Game.Menus;

namespace PetCare.Tests.Menus;

public sealed class LoadingProgressTests
{
    [Theory]
    [InlineData(0f, 0f, "0%")]
    [InlineData(0.2f, 0.2222f, "22%")]
    [InlineData(0.45f, 0.5f, "50%")]
    [InlineData(0.9f, 1f, "100%")]
    [InlineData(1f, 1f, "100%")]
    public void The_bar_reads_a_ready_load_of_0_9_as_full(float progress, float share, string percent)
    {
        Assert.Equal(share, LoadingProgress.Share(progress), 4);
        Assert.Equal(percent, LoadingProgress.Percent(LoadingProgress.Share(progress)));
    }

    /// <summary>
    /// 0.125 is 12.5 percent and gives 13, where rounding half to even would give 12. NaN reads as
    /// 0%.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "13%")]
    [InlineData(0.005f, "1%")]
    [InlineData(-0.5f, "0%")]
    [InlineData(float.NaN, "0%")]
    public void The_percentage_rounds_half_away_from_zero_and_stays_within_the_bar(float share, string percent)
        => Assert.Equal(percent, LoadingProgress.Percent(share));

    /// <summary>
    /// 0.99 / 0.9 = 1.1, past the full bar.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.9f, 1f)]
    [InlineData(0.99f, 1.1f)]
    public void The_mode_and_level_lists_hand_their_bar_progress_over_90_times_100_unclamped(float progress, float value)
        => Assert.Equal(value, LoadingProgress.BarValue(progress), 4);
}

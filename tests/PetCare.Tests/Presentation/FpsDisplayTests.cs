/*
 * Drives the frame-time readout with frames of chosen length and checks its smoothed value, its
 * text and the label it draws. Build loads a scene holding only the display, and each test then
 * ticks the engine, because both the smoothing and the drawing happen per frame. Labels are read
 * back through ScreenLabel.ThisFrame, so they must be read after a tick.
 */
using PetCare.Game.Presentation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using PetCare.Tests.Support;

namespace PetCare.Tests.Presentation;

/// <summary>The smoothed frame-time readout and where it is drawn.</summary>
public sealed class FpsDisplayTests
{
    private readonly Engine _engine = new();

    private FpsDisplay Build()
    {
        FpsDisplay? display = null;
        Stage.Load(_engine, () => display = new GameObject("FpsDisplay").AddComponent<FpsDisplay>());
        return display!;
    }

    [Fact]
    public void The_frame_time_moves_a_tenth_of_the_way_each_frame_on_real_time_whatever_the_time_scale()
    {
        var display = Build();
        _engine.Time.TimeScale = 0f;

        _engine.Tick(0.02f);
        var first = display.deltaTime;
        _engine.Tick(0.02f);

        // Smoothing starts from zero: 0 + (0.02 - 0) * 0.1 = 0.002, then 0.002 + (0.02 - 0.002) *
        // 0.1 = 0.0038. A time scale of zero would have left both at zero had scaled time been
        // used.
        Assert.Equal(0.002f, first, 6);
        Assert.Equal(0.0038f, display.deltaTime, 6);
    }

    [Theory]
    [InlineData(1f / 60f, "16.7 ms (60 fps)")]
    [InlineData(0.05f, "50.0 ms (20 fps)")]
    [InlineData(0.004f, "4.0 ms (250 fps)")]
    public void Once_settled_it_reads_milliseconds_to_one_place_and_whole_frames_per_second(float frame, string text)
    {
        var display = Build();

        // Each frame leaves nine tenths of the gap, so after 300 frames the start from zero no
        // longer shows in the rounded text.
        Stage.Run(_engine, 300, frame);

        Assert.Equal(text, display.Text);
        Assert.Equal(text, ScreenLabel.ThisFrame(_engine).Single().Text);
    }

    /// <summary>
    /// Both sizes are cut to whole numbers: a height of 1080 gives 1080 / 50 = 21 for the box and 2
    /// * 1080 / 50 = 43 for the font. At 49 the box drops to 0 while the font is still 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 21, 43)]
    [InlineData(1280, 720, 14, 28)]
    [InlineData(800, 49, 0, 1)]
    public void The_label_spans_the_top_of_the_screen_in_white_sized_from_the_screen_height(int width, int height, int box, int font)
    {
        Build();
        _engine.Screen.Width = width;
        _engine.Screen.Height = height;

        _engine.Tick(Stage.Frame);

        var label = ScreenLabel.ThisFrame(_engine).Single();
        Assert.Equal(new UiRect(0f, 0f, width, box), label.Rect);
        Assert.Equal(font, label.FontSize);
        Assert.Equal(Color.White, label.Color);
        Assert.Equal(TextAlignment.Top, label.Alignment);
    }

    [Fact]
    public void A_steady_frame_rate_keeps_the_same_text_instead_of_making_a_new_one_each_frame()
    {
        var display = Build();
        Stage.Run(_engine, 300);
        var settled = display.Text;

        Stage.Run(_engine, 10);

        // Compares the reference, not the characters: an equal but newly built string would fail.
        Assert.Same(settled, display.Text);
    }
}

/*
 * Drives a Slider through a UiRig, by its properties, the pointer and the keys, and checks its
 * value, its events and the anchors of its parts. Build makes the slider and hooks its event to
 * _changes, which the tests read after their last step. xUnit makes a new instance for each test
 * case, so that list starts empty.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

public sealed class SliderTests
{
    private readonly List<float> _changes = new();

    /// <summary>A slider with a handle over (100..1100, 100..140) on a 1920×1080 window; the handle rides 20 px in from each end.</summary>
    private (UiRig Rig, Slider Slider) Build(float min = 0f, float max = 1f, bool whole = false)
    {
        Slider slider = null!;
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var rect = UiFactory.Element("Volume", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f), new Vector2(1000f, 40f));
            slider = UiFactory.Slider(rect, Color.Black, Color.White, Color.White);
            slider.MinValue = min;
            slider.MaxValue = max;
            slider.WholeNumbers = whole;
            // Hooked up last, so a value that moves while the range is being set leaves nothing in
            // _changes.
            slider.OnValueChanged.AddListener(_changes.Add);
        });
        return (rig, slider);
    }

    [Theory]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -5f, 0f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(2f, 10f, false, float.NaN, 2f)]
    [InlineData(10f, 0f, false, 12f, 10f)]   // a reversed range still clamps
    public void The_value_is_clamped_to_the_range_and_rounded_with_whole_numbers(float min, float max, bool whole, float set, float expected)
    {
        var (_, slider) = Build(min, max, whole);

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void The_event_reports_each_change_once_and_never_a_value_set_without_notice()
    {
        var (_, slider) = Build(0f, 10f);

        // The second 4 is no change and 6 goes in silently, so lowering the maximum is only the
        // second event: 6 is cut to 5, the top of the range, which makes NormalizedValue 1.
        slider.Value = 4f;
        slider.Value = 4f;
        slider.SetValueWithoutNotify(6f);
        slider.MaxValue = 5f;    // the value no longer fits: clamped and reported

        Assert.Equal([4f, 5f], _changes);
        Assert.Equal(1f, slider.NormalizedValue);
        Assert.Equal(new Vector2(1f, 1f), slider.FillRect!.AnchorMax);
    }

    [Fact]
    public void Pressing_and_dragging_sets_the_value_from_the_first_pixel_without_a_threshold()
    {
        var (rig, slider) = Build(0f, 100f, whole: true);

        // The handle's run is 120..1080, 960 px, so 600 gives (600 - 120) / 960 = 0.5, or 50. Then
        // 610 gives 51.04, rounded to 51, the two drag steps at 725 and 840 give 63 and 75, and
        // 2000 is cut to 100.
        rig.MoveTo(600f, 120f);     // the middle of the handle's run
        rig.Press();
        Assert.Equal(50f, slider.Value);
        rig.MoveTo(610f, 120f);     // under the drag threshold, still followed
        rig.DragTo(840f, 120f, steps: 2);
        rig.MoveTo(2000f, 120f);    // past the end
        rig.Release();

        Assert.Equal([50f, 51f, 63f, 75f, 100f], _changes);
        Assert.Equal(new Vector2(1f, 0f), slider.HandleRect!.AnchorMin);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var (rig, slider) = Build();
        slider.Interactable = false;

        rig.MoveTo(600f, 120f);
        rig.Press();
        rig.DragTo(900f, 120f, steps: 3);

        Assert.Equal(0f, slider.Value);
        Assert.Empty(_changes);
    }

    [Fact]
    public void With_the_focus_the_arrows_along_it_step_the_value_and_the_others_move_on()
    {
        var (rig, slider) = Build(0f, 20f, whole: true);
        rig.Events.SetSelected(slider, showFocus: true);

        rig.Tap(Key.Right);
        rig.Tap(Key.Right);
        rig.Tap(Key.Left);
        // Up lies across the slider, so it adds no fourth change; with no other control in the
        // scene, the focus stays put.
        rig.Tap(Key.Up);

        Assert.Equal([1f, 2f, 1f], _changes);
        Assert.Same(slider, rig.Events.Selected);
    }
}

/*
 * Tests the drying game, in which a tool dragged into a wet spot fills a progress bar.
 * SwipeManager adds to the bar, shows the hints and raises the completion event, while DragObjects
 * reports whether the tool is in use. Some tests call these two directly to check the numbers and
 * the hints; the last one drags with the pointer and covers the whole path.
 */
using System.Numerics;
using PetCare.Game.MiniGames;
using PetCare.Platform.UI;
using PetCare.Tests.UI;

namespace PetCare.Tests.MiniGames;

public sealed class DryingTests
{
    private readonly SwipeManager _manager;
    private readonly DragObjects _tool;
    private readonly UiRig _rig;
    private int _completions;

    public DryingTests()
    {
        (SwipeManager Manager, DragObjects Tool) built;
        _rig = MiniGameRig.Start(canvas => DryingFactory.Build(canvas), out built);
        (_manager, _tool) = built;
        _manager.OnDryComplete.AddConfigured(() => _completions++);
    }

    private float Fill => _manager.ProgressBar!.FillAmount;

    /// <summary>
    /// Turns a point on the card into window pixels. The size must match the rig's window, which
    /// MiniGameRig opens at 1920×1080 by default.
    /// </summary>
    private static Vector2 Window(Vector2 fromCard) => PuzzleFactory.WindowPoint(fromCard, 1920f, 1080f);

    [Fact]
    public void One_entry_at_60_frames_a_second_dries_0_005_and_about_196_entries_are_needed()
    {
        // The amount is multiplied by the frame time: 0.3 × 1/60 = 0.005.
        _manager.DryProgress(0.3f);
        Assert.Equal(0.005f, Fill, 5);
        Assert.True(_manager.ProgressBar!.GameObject.ActiveSelf);

        // Together with the first call this makes 195 entries, or 0.975, short of the 0.98 needed.
        // The 196th lands on 0.98, where float rounding decides, so the count is checked only
        // after the 197th.
        for (var i = 1; i < 195; i++) _manager.DryProgress(0.3f);
        Assert.Equal(0, _completions);
        _manager.DryProgress(0.3f);
        _manager.DryProgress(0.3f);
        Assert.Equal(1, _completions);
        _manager.DryProgress(0.3f);
        // Completion is not held back after the first time: a further entry above the threshold
        // raises the event again.
        Assert.Equal(2, _completions);
    }

    [Fact]
    public void A_fill_of_exactly_0_98_completes()
    {
        _manager.ProgressBar!.FillAmount = 0.98f;
        // With the time scale at 0 the next frame has no length, so DryProgress adds nothing. The
        // fill stays at 0.98 exactly and shows that the limit itself counts.
        _rig.Engine.Time.TimeScale = 0f;
        _rig.Step();
        _manager.DryProgress(0.3f);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void The_select_hint_stays_until_the_tool_is_first_used_then_the_rub_hint_shows_while_it_rests()
    {
        _rig.Step(5);
        Assert.True(_manager.SelectHand!.ActiveSelf);
        Assert.False(_manager.RubHand!.ActiveSelf);

        _tool.ButtonInUse(true);
        _rig.Step();
        Assert.False(_manager.SelectHand.ActiveSelf);
        Assert.False(_manager.RubHand.ActiveSelf);

        // Once the tool has been used, resting brings up the rub hint; the select hint does not
        // return.
        _tool.ButtonInUse(false);
        _rig.Step();
        Assert.True(_manager.RubHand.ActiveSelf);
        Assert.False(_manager.SelectHand.ActiveSelf);
    }

    [Fact]
    public void Dragging_the_tool_into_the_wet_spot_dries_once_and_sprays_until_it_leaves()
    {
        var home = Window(DryingFactory.ToolAt);
        var spot = Window(DryingFactory.SpotAt + new Vector2(-10f, 30f));
        _rig.MoveTo(home.X, home.Y);
        _rig.Press();
        _rig.DragTo(spot.X, spot.Y, steps: 8);
        _rig.Step(10);   // resting inside: one entry, not one per frame

        Assert.Equal(0.005f, Fill, 5);
        Assert.True(_manager.WaterDrops!.GameObject.ActiveSelf);

        _rig.Release();
        _rig.Step(3);

        Assert.False(_manager.WaterDrops.GameObject.ActiveSelf);
        // Letting go sends the tool back to its starting place, and leaving the spot adds nothing
        // to the fill.
        Assert.Equal(home, new Vector2(_tool.Transform.Position.X, _tool.Transform.Position.Y));
        Assert.Equal(0.005f, Fill, 5);
    }
}

/*
 * Checks the vet operation, which runs through three steps: clearing the clots, applying payodine
 * and stitching. The tests call the OperationManager's drag and stitch methods directly and
 * compare the images, tools, text and progress bar it leaves behind. The first two steps fill the
 * bar by an amount tied to the frame's time, while stitching moves from point to point with a wait
 * between them. Each step must be finished before the next, which is why later tests begin with
 * ClearClots.
 */
using PetCare.Game.MiniGames;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using PetCare.Tests.UI;

namespace PetCare.Tests.MiniGames;

public sealed class VetOperationTests
{
    private readonly OperationManager _vet;
    private readonly UiRig _rig;

    public VetOperationTests() => _rig = MiniGameRig.Start(canvas => VetOperationFactory.Build(canvas), out _vet);

    /// <summary>
    /// The clots image is switched off when the first step ends, so its state tells which step is
    /// running.
    /// </summary>
    private bool StillOnClots => _vet.BloodCloatsImg!.GameObject.ActiveSelf;

    [Fact]
    public void At_60_frames_a_second_the_fifteenth_drag_event_clears_the_clots_and_readies_the_payodine()
    {
        // No frame is stepped between the calls, so each adds the same 4/60. Fourteen give 0.933,
        // and the fifteenth gives 1.0, past the 0.98 limit.
        for (var i = 0; i < 14; i++) _vet.bloodCloats();
        Assert.True(StillOnClots);
        Assert.Equal(14 * 4f / 60f, _vet.ProgressBar!.FillAmount, 4);

        _vet.bloodCloats();

        Assert.False(StillOnClots);
        Assert.True(_vet.ApplyingPayodineImg!.GameObject.ActiveSelf);
        // The bar is emptied for the next step, which fills it from zero again.
        Assert.Equal(0f, _vet.ProgressBar.FillAmount);
        Assert.Equal([false, true, false], _vet.tools.Select(t => t.GameObject.ActiveSelf));
        Assert.Equal("Now Swipe to Apply Payodine", _vet.infoText!.Value);
    }

    [Fact]
    public void A_fill_of_exactly_0_98_does_not_finish_a_step_but_the_next_increment_does()
    {
        _vet.ProgressBar!.FillAmount = 0.98f;
        // With time stopped and one frame stepped, the next drag event adds nothing, so the fill
        // is tested at exactly 0.98.
        _rig.Engine.Time.TimeScale = 0f;
        _rig.Step();
        _vet.bloodCloats();
        Assert.True(StillOnClots);

        // Time runs again, and one increment lifts the fill to about 1.05, over the limit.
        _rig.Engine.Time.TimeScale = 1f;
        _rig.Step();
        _vet.bloodCloats();
        Assert.False(StillOnClots);
    }

    [Fact]
    public void The_payodine_step_fades_the_wound_closes_its_input_and_shows_the_needle_and_the_first_stitch_point()
    {
        ClearClots();
        var wound = _vet.ApplyingPayodineImg!;
        // Kept from before the step, to show that only the alpha changes.
        var colour = wound.Color;
        for (var i = 0; i < 15; i++) _vet.Payodine();

        Assert.Equal("Use that needle to stitch here", _vet.infoText!.Value);
        Assert.Equal(colour with { A = 0.5f }, wound.Color);
        Assert.False(wound.GameObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal([false, false, true], _vet.tools.Select(t => t.GameObject.ActiveSelf));
        Assert.Equal([true, false, false, false, false], _vet.StitchCol.Select(p => p.ActiveSelf));

        // The wound's drag relay is gated by the collider: swiping on does nothing more.
        _vet.ApplyingPayodineImg!.GameObject.GetComponent<PetCare.Platform.UI.PointerEvents>()!.Drag.Invoke();
        Assert.Equal(0f, _vet.ProgressBar!.FillAmount);
    }

    [Fact]
    public void Each_stitch_point_appears_a_second_after_the_last_stitch_and_the_fifth_brings_the_thumbs_up()
    {
        ClearClots();
        for (var i = 0; i < 15; i++) _vet.Payodine();
        for (var n = 0; n < 4; n++)
        {
            // The stitch shows its image and hides its point at once; only the next point has to
            // wait.
            _vet.Stitch();
            Assert.True(_vet.StitchImages[n].GameObject.ActiveSelf);
            Assert.False(_vet.StitchCol[n].ActiveSelf);
            // Fifty-five frames fall short of the second and 61 pass it, so the next point must
            // appear in between.
            _rig.Step(55);
            Assert.False(_vet.StitchCol[n + 1].ActiveSelf);
            _rig.Step(6);
            Assert.True(_vet.StitchCol[n + 1].ActiveSelf);
        }
        Assert.False(_vet.ThumbsUp!.GameObject.ActiveSelf);

        _vet.Stitch();

        Assert.True(_vet.ThumbsUp.GameObject.ActiveSelf);
        Assert.False(_vet.hand2!.ActiveSelf);
        // The counter stops at 4, the index of the fifth and last stitch, and a sixth call leaves
        // it there.
        Assert.Equal(4, _vet.counter);
        Assert.All(_vet.StitchImages, stitch => Assert.True(stitch.GameObject.ActiveSelf));

        _vet.Stitch();
        Assert.Equal(4, _vet.counter);
    }

    /// <summary>
    /// Finishes the first step with the fifteen drag events it takes at sixty frames a second,
    /// leaving the payodine step ready.
    /// </summary>
    private void ClearClots()
    {
        for (var i = 0; i < 15; i++) _vet.bloodCloats();
    }
}

/*
 * Checks how long a ScreenLabel request lives: LabelMaker asks again on each frame it is enabled,
 * and ThisFrame reads back what an engine holds for its latest frame. UiRig.Start has already run
 * one frame, so the first reading needs no Step.
 */
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

public sealed class ScreenLabelTests
{
    /// <summary>Asks for its label on every frame it is enabled.</summary>
    private sealed class LabelMaker : Behaviour
    {
        protected internal override void OnFrame() => ScreenLabel.Draw("12.0 ms", new UiRect(0f, 0f, 1280f, 14f), 28f, Color.White);
    }

    [Fact]
    public void A_label_lasts_for_the_frame_that_asked_for_it()
    {
        LabelMaker maker = null!;
        var rig = UiRig.Start(() => maker = new GameObject("Fps").AddComponent<LabelMaker>());

        // ToList takes the texts before the next Step; a lazy query would be run only in the
        // assertion, after the label has gone.
        var shown = ScreenLabel.ThisFrame(rig.Engine).Select(l => l.Text).ToList();
        maker.Enabled = false;
        rig.Step();

        Assert.Equal(["12.0 ms"], shown);
        Assert.Empty(ScreenLabel.ThisFrame(rig.Engine));
    }

    [Fact]
    public void A_new_engine_starts_without_the_labels_of_the_last_one()
    {
        var first = UiRig.Start(() => new GameObject("Fps").AddComponent<LabelMaker>());
        Assert.Single(ScreenLabel.ThisFrame(first.Engine));

        var second = UiRig.Start(() => { });

        Assert.Empty(ScreenLabel.ThisFrame(second.Engine));
    }
}

using PetCare.Game.Scenes.Activities;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Timeline;

namespace PetCare.Tests.Story;

public sealed class CutsceneBookTests
{
    [Fact]
    public void Cutscenes_built_out_of_order_keep_their_indices_and_a_gap_stands_as_a_short_empty_one()
    {
        var engine = new Engine(seed: 1);
        var manager = new GameObject("TimelineManager").AddComponent<TimelineManager>();
        var book = new CutsceneBook();
        var thanks = new TimelineAsset("Thanks", 10);
        var calling = new TimelineAsset("Calling", 11);

        book.Add(Cutscene.HamsterThanksCharlie, thanks);
        book.Add(Cutscene.HamsterCallingForHelp, calling);
        book.FillInto(manager);

        Assert.Equal(9, manager.Custscens.Count);
        Assert.Same(calling, manager.Custscens[(int)Cutscene.HamsterCallingForHelp]);
        Assert.Same(thanks, manager.Custscens[(int)Cutscene.HamsterThanksCharlie]);
        Assert.All(manager.Custscens.Where(a => a != calling && a != thanks), gap => Assert.True(gap.Duration > 0 && gap.Tracks.Count == 0));
        Assert.Contains(engine.LogBook.All, line => line.Text == "Cutscene OwnerFindingHerRing is not built");
        Assert.Throws<InvalidOperationException>(() => book.Add(Cutscene.HamsterThanksCharlie, new TimelineAsset("Again", 1)));
    }
}

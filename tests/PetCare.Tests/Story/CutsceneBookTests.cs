using PetCare.Game.Scenes.Activities;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Timeline;
using PetCare.Tests.Support;

namespace PetCare.Tests.Story;

public sealed class CutsceneBookTests
{
    [Fact]
    public void Cutscenes_built_out_of_order_keep_their_indices_and_the_gaps_below_stand_in_logged()
    {
        var engine = new Engine();
        TimelineManager timelines = null!;
        Stage.Load(engine, () => timelines = new GameObject("TimelineManager").AddComponent<TimelineManager>());
        var book = new CutsceneBook();
        var bath = new TimelineAsset("Bath", 12);
        var swat = new TimelineAsset("Swat", 10);
        book.Add(Cutscene.CatHitParrot, swat);
        book.Add(Cutscene.OwnerGoForBath, bath);

        book.FillInto(timelines);

        // Two cutscenes were added, yet the list has ten entries: it must reach the highest index
        // used, since cutscenes are played by index and a skipped gap would shift the later ones.
        Assert.Equal(10, timelines.Custscens.Count);
        Assert.Same(bath, timelines.Custscens[(int)Cutscene.OwnerGoForBath]);
        Assert.Same(swat, timelines.Custscens[(int)Cutscene.CatHitParrot]);
        Assert.Equal("OwnerNightConversation", timelines.Custscens[0].Name);
        Assert.True(timelines.Custscens[0].Duration > 0);
        Assert.True(engine.LogBook.Contains("Cutscene OwnerNightConversation is not built"));
        // A cutscene can be registered once; a second Add throws even for the same asset.
        Assert.Throws<InvalidOperationException>(() => book.Add(Cutscene.OwnerGoForBath, bath));
    }
}

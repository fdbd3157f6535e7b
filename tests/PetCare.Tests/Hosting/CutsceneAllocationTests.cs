namespace PetCare.Tests.Hosting;

using PetCare.Game;
using PetCare.Game.Scenes;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;

/// <summary>
/// A cutscene allocates nothing while it plays: not its start (the cast's look-at leaving the
/// hub's tick, the skip button and shots switching on), not its tracks (camera cuts, moves,
/// animator keys, signals, sound cues), not its end (everything switched back).
/// </summary>
public sealed class CutsceneAllocationTests
{
    // The story stage's opening cutscene is over and its conversation typing by then.
    private const int OpeningFrames = 480;
    // The cutscene and half a second past its end, when the cast are back to their own doings;
    // the conversation that follows after a pause is not the cutscene's.
    private const int ReplayFrames = (int)(StoryStageScene.CutsceneSeconds * 60) + 30;

    [Fact]
    public void A_cutscene_played_again_allocates_on_no_frame_from_its_start_to_past_its_end()
    {
        var engine = new Engine(seed: 3);
        GameSetup.Install(engine);
        engine.Scenes.LoadSceneNow(StoryStageScene.Name);
        // The opening play is the cutscene's very first start, which may set things up; it also
        // lets the runtime's tiered compiler, which allocates a little when a method turns hot,
        // compile this path before the replay is measured.
        for (var frame = 0; frame < OpeningFrames; frame++) engine.Tick(HeadlessHost.FrameSeconds);
        var timelines = TimelineManager.Instance!;
        var director = timelines.playableDirector!;
        Assert.False(director.IsPlaying);

        var allocating = new List<(int Frame, long Bytes)>();
        var played = 0;
        for (var frame = 0; frame < ReplayFrames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (frame == 0) timelines.PlayFromTimelines(0);
            engine.Tick(HeadlessHost.FrameSeconds);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add((frame, bytes));
            if (director.IsPlaying) played++;
        }

        Assert.InRange(played, ReplayFrames - 60, ReplayFrames - 30);
        Assert.True(allocating.Count == 0, $"replay frames that allocated (frame, bytes): {string.Join(", ", allocating)}");
    }
}

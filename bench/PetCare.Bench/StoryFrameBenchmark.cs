using BenchmarkDotNet.Attributes;
using PetCare.Game;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Storage;

namespace PetCare.Bench;

/// <summary>
/// GamePlay frames while the story or a mini-game holds the screen: a cutscene (restarted each
/// iteration, so all 600 frames are inside it), a conversation left open, and the sorting game
/// of Tidy Up running with nobody playing. The Allocated column is bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class StoryFrameBenchmark
{
    private const int Frames = 600;

    public enum Moment
    {
        Cutscene,
        Dialogue,
        Sorting,
    }

    private Engine _engine = null!;

    [Params(Moment.Cutscene, Moment.Dialogue, Moment.Sorting)]
    public Moment At;

    [GlobalSetup]
    public void Setup()
    {
        DataFolder.Use(Path.Combine(Path.GetTempPath(), "petcare-bench-" + Environment.ProcessId));
        SaveLoadData.RemoveData();
        var activity = At switch { Moment.Cutscene => 0, Moment.Dialogue => 2, _ => 1 };
        SaveLoadData.SaveData(new GameData { Activity = activity, UnlockActivity = activity });
        // The tutorial was seen: the sorting starts as its conversation closes.
        PreferenceStore.SetInt(PreferenceKeys.ShowTutorial, 1);
        _engine = new Engine(seed: 1);
        GameSetup.Install(_engine);
        _engine.Scenes.LoadSceneNow(SceneNames.GamePlay);
        Run(300);
        if (At == Moment.Sorting)
        {
            for (var i = 0; i < 3; i++) DialogueManager.Instance!.DisplayNextSentence();
            Run(120);
        }
    }

    [IterationSetup]
    public void Restart()
    {
        if (At == Moment.Cutscene) TimelineManager.Instance!.PlayFromTimelines(Cutscene.OwnerNightConversation);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SixHundredFrames() => Run(Frames);

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++) _engine.Tick(1f / 60f);
    }
}

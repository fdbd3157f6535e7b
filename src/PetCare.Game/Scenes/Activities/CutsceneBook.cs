using PetCare.Game.Story;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Timeline;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Collects the cutscenes as the activities build them, in any order, and hands them to the
/// timeline manager in index order, since a cutscene is played by its index into that list.
/// </summary>
public sealed class CutsceneBook
{
    /// <summary>The length of the stand-in for a cutscene nobody built: a timeline cannot be empty of time.</summary>
    public const double StandInSeconds = 0.01;

    private readonly TimelineAsset?[] _assets = new TimelineAsset?[Enum.GetValues<Cutscene>().Length];

    public void Add(Cutscene cutscene, TimelineAsset asset)
    {
        if (_assets[(int)cutscene] is not null) throw new InvalidOperationException($"Cutscene {cutscene} is built twice.");
        _assets[(int)cutscene] = asset;
    }

    /// <summary>
    /// A cutscene nobody built before the last one that was is logged and stands as an empty one,
    /// so the later ones keep their indices.
    /// </summary>
    public void FillInto(TimelineManager timelines)
    {
        timelines.Custscens.Clear();
        var count = Array.FindLastIndex(_assets, asset => asset is not null) + 1;
        for (var i = 0; i < count; i++)
        {
            var cutscene = (Cutscene)i;
            if (_assets[i] is null) Log.Error($"Cutscene {cutscene} is not built");
            timelines.Custscens.Add(_assets[i] ?? new TimelineAsset(cutscene.ToString(), StandInSeconds));
        }
    }
}

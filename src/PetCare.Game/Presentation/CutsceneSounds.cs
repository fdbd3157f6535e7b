using PetCare.Game.Art;
using PetCare.Platform.Audio;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Timeline;

namespace PetCare.Game.Presentation;

/// <summary>
/// Plays a cutscene's sound cues by name from the game's own sounds. A name no sound has is
/// written to the log once and stays silent, so a mistyped cue never stops the story.
/// </summary>
public sealed class CutsceneSounds : IAudioSink
{
    public static readonly CutsceneSounds Shared = new();

    private readonly Dictionary<string, AudioClip> _clips = SoundBank.All.Concat(PlaceSounds.All).ToDictionary(c => c.Name, StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    private CutsceneSounds() { }

    public bool Has(string clip) => _clips.ContainsKey(clip);

    public void PlayOneShot(string clip, float volume)
    {
        if (_clips.TryGetValue(clip, out var sound)) Engine.Current?.Audio.Play(sound, volume);
        else if (_missing.Add(clip)) Log.Error($"A cutscene asks for the sound \"{clip}\", which the game does not have.");
    }
}

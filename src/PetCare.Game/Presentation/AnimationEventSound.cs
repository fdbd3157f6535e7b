using PetCare.Game.Camera;
using PetCare.Platform.Audio;
using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>
/// Lets animation clips make noise: an event calls <see cref="PlaySound"/> with a name and every
/// entry of <see cref="Sounds"/> carrying exactly that name runs, in table order, on the audio
/// source of this object. <see cref="CameraShake"/> lets a clip shake the gameplay camera.
/// </summary>
public sealed class AnimationEventSound : Behaviour
{
    public AnimationSoundClip[] Sounds = [];

    /// <summary>The audio source on this object, taken on the first frame.</summary>
    public AudioSource? audio;

    /// <summary>An audio source and a sound table on a model: each name plays one of its clips at random.</summary>
    public static AnimationEventSound AddTo(GameObject model, float volume, params (string Name, AudioClip[] Clips)[] entries)
    {
        model.AddComponent<AudioSource>().Volume = volume;
        var table = model.AddComponent<AnimationEventSound>();
        table.Sounds = entries.Select(e => new AnimationSoundClip { SoundName = e.Name, Sounds = e.Clips }).ToArray();
        return table;
    }

    protected override void OnFirstFrame() => audio = GetComponent<AudioSource>();

    public void PlaySound(string str)
    {
        foreach (var entry in Sounds)
        {
            if (entry is null || !string.Equals(entry.SoundName, str, StringComparison.Ordinal)) continue;
            if (entry.Sound is not null) audio?.PlayOneShot(entry.Sound);
            if (entry.Sounds.Length > 0 && entry.Sounds[Engine.Random.Range(0, entry.Sounds.Length)] is { } pick) audio?.PlayOneShot(pick);
            entry.ParticlePlay();
            entry.AnyEvent?.Invoke();
        }
    }

    public void CameraShake() => CameraManager.Instance?.Shake();
}

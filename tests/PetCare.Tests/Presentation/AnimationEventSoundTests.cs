/*
 * Checks what a named animation event sets off: PlaySound finds the entries with that name and
 * plays their sound, a variant, a particle effect and an event. Build covers the tests that need
 * only entries, while those that need transforms or particles load their own scene. The last test
 * goes through AnimationEventSoundMultiple, which passes the name on to a sound table on a child
 * object.
 */
using System.Numerics;
using PetCare.Game.Presentation;
using PetCare.Platform.Audio;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Particles;
using PetCare.Tests.Audio;
using PetCare.Tests.Support;

namespace PetCare.Tests.Presentation;

/// <summary>Named sound entries played by animation events, heard through a recording device.</summary>
public sealed class AnimationEventSoundTests
{
    /// <summary>
    /// A fixed seed keeps what the engine draws at random the same from run to run.
    /// </summary>
    private readonly Engine _engine = new(seed: 7);
    private readonly RecordingAudio _device = new();

    public AnimationEventSoundTests() => _engine.Audio.Device = _device;

    /// <summary>
    /// Ten zero samples are enough, because the recording device is read by clip name only.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 22050, new short[10]);

    private AnimationEventSound Build(params AnimationSoundClip[] entries)
    {
        AnimationEventSound? sounds = null;
        Stage.Load(_engine, () =>
        {
            var obj = new GameObject("Parrot");
            obj.AddComponent<AudioSource>();
            sounds = obj.AddComponent<AnimationEventSound>();
            sounds.Sounds = entries;
        });
        _engine.Tick(Stage.Frame);
        // Drops whatever loading and the first frame recorded, so a test sees only the calls its
        // own PlaySound makes.
        _device.Calls.Clear();
        return sounds!;
    }

    [Fact]
    public void Every_entry_of_exactly_that_name_plays_in_table_order_each_calling_its_event_after_its_sound()
    {
        // Writes into the same list as the device, so that sounds and events can be compared as
        // one sequence.
        SceneEvent Note(string text)
        {
            var e = new SceneEvent();
            e.AddConfigured(() => _device.Calls.Add(text));
            return e;
        }
        // The second and third entries are near misses, in letter case and by a trailing space,
        // and must stay silent.
        var sounds = Build(
            new AnimationSoundClip { SoundName = "Flap", Sound = Clip("first"), AnyEvent = Note("first done") },
            new AnimationSoundClip { SoundName = "flap", Sound = Clip("lower case") },
            new AnimationSoundClip { SoundName = "Flap ", Sound = Clip("trailing space") },
            new AnimationSoundClip { SoundName = "Step", Sound = Clip("step") },
            new AnimationSoundClip { SoundName = "Flap", Sound = Clip("second"), AnyEvent = Note("second done") });

        sounds.PlaySound("Flap");
        // No entry has this name, so the call must add nothing and must not throw.
        sounds.PlaySound("Jump");

        Assert.Equal(["play first", "first done", "play second", "second done"], _device.Calls);
    }

    [Fact]
    public void An_entry_with_a_sound_and_three_variants_plays_the_sound_and_one_variant_each_time_and_every_variant_in_turn()
    {
        var variants = new[] { Clip("a"), Clip("b"), Clip("c") };
        var sounds = Build(new AnimationSoundClip { SoundName = "Step", Sound = Clip("thud"), Sounds = variants });
        var picked = new HashSet<string>();

        // If the three variants are equally likely, the chance of 40 plays missing one of them is
        // about 3 × (2/3)^40, less than one in a million.
        for (var i = 0; i < 40; i++)
        {
            _device.Calls.Clear();
            sounds.PlaySound("Step");
            Assert.Equal(2, _device.Calls.Count);
            Assert.Equal("play thud", _device.Calls[0]);
            picked.Add(_device.Calls[1]);
        }

        // The picks are a set and are sorted here, so this proves that each variant comes up but
        // says nothing about their order.
        Assert.Equal(["play a", "play b", "play c"], picked.Order());
    }

    [Fact]
    public void The_event_runs_after_the_effect_has_started_and_taken_its_place()
    {
        AnimationSoundClip? entry = null;
        ParticleSystem? effect = null;
        Transform? spot = null;
        var seen = new List<string>();
        Stage.Load(_engine, () =>
        {
            var parrot = new GameObject("Parrot");
            effect = new GameObject("Dust", parrot.Transform).AddComponent<ParticleSystem>();
            // Otherwise the effect could already be playing after loading, and IsPlaying would
            // prove nothing about PlaySound.
            effect.PlayOnEnable = false;
            spot = new GameObject("Foot").Transform;
            spot.Position = new Vector3(3f, 0f, 1f);
            entry = new AnimationSoundClip { SoundName = "Step", ParticleToPlay = effect, ParticlePosition = spot, AnyEvent = new SceneEvent() };
            // Takes a snapshot at the moment the event runs. Checking after PlaySound returned
            // could not tell whether the effect was started before the event or after it.
            entry.AnyEvent.AddConfigured(() => seen.Add($"{effect.IsPlaying} {effect.Transform.Position}"));
            parrot.AddComponent<AnimationEventSound>().Sounds = [entry];
        });
        _engine.Tick(Stage.Frame);

        _engine.Scenes.FindObjectOfType<AnimationEventSound>()!.PlaySound("Step");

        Assert.Equal([$"True {new Vector3(3f, 0f, 1f)}"], seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_independent_effect_leaves_its_parent_where_it_started_and_an_attached_one_follows_it(bool independent)
    {
        ParticleSystem? effect = null;
        Transform? parrot = null;
        Stage.Load(_engine, () =>
        {
            parrot = new GameObject("Parrot").Transform;
            parrot.Position = new Vector3(1f, 2f, 3f);
            effect = new GameObject("Feathers", parrot).AddComponent<ParticleSystem>();
            effect.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            parrot.GameObject.AddComponent<AnimationEventSound>().Sounds =
                [new AnimationSoundClip { SoundName = "Flap", ParticleToPlay = effect, Indipendant = independent }];
        });
        _engine.Tick(Stage.Frame);

        parrot!.GetComponent<AnimationEventSound>()!.PlaySound("Flap");
        // Moves the parrot only after the effect has started. The effect began at (1, 2, 3) + (0,
        // 0.5, 0) = (1, 2.5, 3), so an attached one ends at x = 6, while a detached one must keep
        // its world position and stay at x = 1.
        parrot.Position += new Vector3(5f, 0f, 0f);

        Assert.Equal(independent ? null : parrot, effect!.Transform.Parent);
        Assert.Equal(independent ? new Vector3(1f, 2.5f, 3f) : new Vector3(6f, 2.5f, 3f), effect.Transform.Position);
    }

    [Fact]
    public void The_forwarder_reaches_the_sound_table_below_it_and_finds_a_new_one_when_its_own_is_gone()
    {
        GameObject? model = null;
        AnimationEventSoundMultiple? forwarder = null;
        Stage.Load(_engine, () =>
        {
            var root = new GameObject("Cat");
            forwarder = root.AddComponent<AnimationEventSoundMultiple>();
            model = new GameObject("Model", root.Transform);
            model.AddComponent<AudioSource>();
            model.AddComponent<AnimationEventSound>().Sounds = [new AnimationSoundClip { SoundName = "Meow", Sound = Clip("meow") }];
        });
        _engine.Tick(Stage.Frame);
        forwarder!.PlaySound("Meow");

        GameObject.Destroy(model);
        // A frame passes between removing the old model and adding the next, so the forwarder goes
        // through a time with no table below it.
        _engine.Tick(Stage.Frame);
        // Nobody tells the forwarder about this model, so it has to look below itself again when
        // the next sound is asked for.
        var other = new GameObject("Other Model", forwarder.Transform);
        other.AddComponent<AudioSource>();
        other.AddComponent<AnimationEventSound>().Sounds = [new AnimationSoundClip { SoundName = "Meow", Sound = Clip("purr") }];
        _engine.Tick(Stage.Frame);
        forwarder.PlaySound("Meow");

        // Both tables use the name "Meow" but hold different clips, so the clip that was played
        // shows which table answered.
        Assert.Equal(["meow", "purr"], _device.Played);
    }
}

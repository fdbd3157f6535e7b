/*
 * Listens with a recording device to the sounds that animation clips set off in the parrot and the
 * cat, and checks that a clip event can start the camera's shake. Standing gives a parrot at rest
 * with the recorder attached; each sound test then drives the character and compares the names
 * played with the sound tables. Clearing the device's Calls starts a new listening window, so only
 * sounds after that point count.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Presentation;
using PetCare.Game.Scenes;
using PetCare.Game.Story;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Input;
using PetCare.Tests.Audio;
using PetCare.Tests.Support;

namespace PetCare.Tests.Presentation;

/// <summary>The parrot's clips make its steps and wing flaps through its sound table, the cat meows, and a clip can shake the camera.</summary>
public sealed class ParrotSoundTests
{
    /// <summary>
    /// A step may be any one of several sounds, so tests ask whether a name belongs to the table
    /// rather than for one exact name.
    /// </summary>
    private static readonly string[] StepNames = PlaceSounds.Steps.Select(c => c.Name).ToArray();
    private static readonly string[] FlapNames = PlaceSounds.Flaps.Select(c => c.Name).ToArray();

    private static (ParrotStage Stage, RecordingAudio Device) Standing()
    {
        var stage = ParrotStage.Standing();
        var device = new RecordingAudio();
        stage.Engine.Audio.Device = device;
        return (stage, device);
    }

    [Fact]
    public void Walking_makes_soft_steps_and_standing_still_makes_none()
    {
        var (stage, device) = Standing();
        stage.Tick(60);
        Assert.Empty(device.Played);

        stage.Input.Hold(Key.W);
        stage.Tick(120);
        var walking = device.Played.ToList();
        stage.Input.Release(Key.W);
        // Gives the parrot time to come to rest, and the clear below drops any last step made
        // while stopping. The 120 frames after that must be silent.
        stage.Tick(60);
        device.Calls.Clear();
        stage.Tick(120);

        Assert.True(walking.Count >= 4, $"steps while walking: {walking.Count}");
        Assert.All(walking, name => Assert.Contains(name, StepNames));
        Assert.Empty(device.Played);
        // A clip event that fails may only be logged, and would otherwise look like plain silence.
        Assert.DoesNotContain(stage.Engine.LogBook.All, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Flying_flaps_the_wings_audibly()
    {
        var (stage, device) = Standing();

        stage.TakeOff();
        // Drops the sounds of the take-off, so what follows comes from flight alone.
        device.Calls.Clear();
        stage.Tick(60);

        Assert.NotEmpty(device.Played);
        Assert.All(device.Played, name => Assert.Contains(name, FlapNames));
    }

    [Fact]
    public void A_clip_event_can_shake_the_gameplay_camera()
    {
        var stage = ParrotStage.Build();
        var shaker = stage.Cameras!.MainCamera!.GetComponent<Animator>()!;
        stage.Tick();

        // Calls the handler directly, so the test does not depend on which clip carries the event
        // or when.
        stage.Player.Root.GetComponent<AnimationEventSound>()!.CameraShake();

        Assert.Equal("HitCamera", shaker.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void The_cat_meows_when_it_shouts()
    {
        var engine = new Engine();
        var device = new RecordingAudio();
        engine.Audio.Device = device;
        StoryCast.Member? cat = null;
        Stage.Load(engine, () => cat = StoryCast.Cat(Vector3.Zero, 0f));
        // Lets the cat idle first, to show that the meow comes from the shout and not from
        // loading.
        Stage.Run(engine, 10);
        Assert.Empty(device.Played);

        cat!.Animator.Play(nameof(Actions.Shout));
        Stage.Run(engine, 30);

        // An exact list: one shout within these 30 frames gives one meow, with nothing else beside
        // it.
        Assert.Equal([PlaceSounds.Meow.Name], device.Played);
    }
}

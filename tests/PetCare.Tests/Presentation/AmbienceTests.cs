/*
 * Runs an Ambience component against a recording audio device and checks which loops it starts and
 * stops and how loud each one is. Build places the listener, loads the scene and runs one frame,
 * so a test begins with a mix already set. Moving the listener across the edge of the indoor box
 * then starts the crossfade.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Presentation;
using PetCare.Platform.Core;
using PetCare.Tests.Audio;
using PetCare.Tests.Support;

namespace PetCare.Tests.Presentation;

/// <summary>The garden loop outside, the room tone inside the house's box, crossfading between them.</summary>
public sealed class AmbienceTests
{
    private readonly Engine _engine = new();
    private readonly RecordingAudio _device = new();

    /// <summary>
    /// The device must be in place before Build loads the scene, or the loop calls made at the
    /// start would not be recorded.
    /// </summary>
    public AmbienceTests() => _engine.Audio.Device = _device;

    private (Ambience Ambience, Transform Listener) Build(Vector3 start)
    {
        Ambience? ambience = null;
        Transform? listener = null;
        Stage.Load(_engine, () =>
        {
            listener = new GameObject("Parrot").Transform;
            listener.Position = start;
            ambience = new GameObject("Ambience").AddComponent<Ambience>();
            ambience.Garden = PlaceSounds.GardenAmbience;
            ambience.Room = PlaceSounds.RoomTone;
            // Centre and full size: the box spans z from −10 to 0, so a listener at z = 3 is
            // outside and one at z = −1 inside.
            ambience.IndoorBounds = new Bounds(new Vector3(0f, 1.5f, -5f), new Vector3(10f, 3f, 10f));
            ambience.Listener = listener;
            ambience.Volume = 0.5f;
            ambience.FadeSeconds = 1f;
        });
        _engine.Tick(Stage.Frame);
        return (ambience!, listener!);
    }

    [Fact]
    public void Both_loops_start_with_the_mix_of_where_the_listener_stands_and_stop_with_the_ambience()
    {
        var (ambience, _) = Build(new Vector3(0f, 0.5f, -5f));

        Assert.Equal(["loop garden-ambience", "loop room-tone"], _device.Calls.Where(c => c.StartsWith("loop", StringComparison.Ordinal)));
        // After a single frame the room is already at full volume, so the first mix is set at once
        // and not faded in.
        Assert.Equal((0f, 0.5f), (ambience.GardenVolume, ambience.RoomVolume));

        ambience.Enabled = false;

        Assert.Equal(["stop garden-ambience", "stop room-tone"], _device.Calls.Where(c => c.StartsWith("stop", StringComparison.Ordinal)));
    }

    [Fact]
    public void Going_indoors_fades_the_garden_out_and_the_room_in_over_the_fade_time_on_real_time()
    {
        var (ambience, listener) = Build(new Vector3(0f, 0.5f, 3f));
        Assert.Equal((0.5f, 0f), (ambience.GardenVolume, MathF.Round(ambience.RoomVolume, 4)));
        // With game time stopped, only a fade that runs on real time can still progress.
        _engine.Time.TimeScale = 0f;

        listener.Position = new Vector3(0f, 0.5f, -1f);
        Stage.Run(_engine, 2, 0.25f);
        var halfway = (ambience.GardenVolume, ambience.RoomVolume);
        Stage.Run(_engine, 2, 0.25f);

        // Equal power: halfway through, the two together are as loud as either alone.
        Assert.Equal(0.25f, halfway.GardenVolume * halfway.GardenVolume + halfway.RoomVolume * halfway.RoomVolume, 4);
        // 0.5 × √0.5 ≈ 0.3536 for each loop, and the two squares of 0.125 add up to 0.25, the
        // square of the full volume.
        Assert.Equal(0.3536f, halfway.RoomVolume, 3);
        Assert.Equal(0f, ambience.GardenVolume, 4);
        Assert.Equal(0.5f, ambience.RoomVolume, 4);
        Assert.Contains("room-tone at 0.5", _device.Calls);
    }
}

/*
 * Dresses one scene with the kit's fans, butterfly, lights and ambience, runs it for a while and
 * checks that each part has visibly worked. The engine gets a recording audio device before the
 * scene loads, so sound is checked by the calls the device received. Movement is checked by
 * comparing with the identity rotation or with a position taken before the run.
 */
using System.Numerics;
using PetCare.Game.Presentation;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Rendering;
using PetCare.Tests.Audio;
using PetCare.Tests.Support;

namespace PetCare.Tests.Presentation;

/// <summary>The scene builders' shorthands put working props in a scene.</summary>
public sealed class PresentationKitTests
{
    [Fact]
    public void A_scene_dressed_from_the_kit_spins_its_fans_flies_its_butterfly_waves_its_lights_and_plays_the_garden()
    {
        var engine = new Engine();
        var device = new RecordingAudio();
        engine.Audio.Device = device;
        GameObject? clipFan = null, componentFan = null, butterfly = null, bed = null;
        Trail? lights = null;
        Stage.Load(engine, () =>
        {
            clipFan = PresentationKit.CeilingFan(new Vector3(0f, 2.8f, 0f));
            // The two fans differ in the useFan flag, and both must end up turning a child named
            // Blades.
            componentFan = PresentationKit.CeilingFan(new Vector3(3f, 2.8f, 0f), useFan: true);
            bed = new GameObject("Flower Bed");
            bed.Transform.Position = new Vector3(0f, 0f, 6f);
            butterfly = PresentationKit.Butterfly(bed, 1f, 0.5f, Color.White);
            lights = PresentationKit.GardenLights(new Vector3(-2f, 2f, 0f), new Vector3(2f, 2f, 0f), 12, Color.White);
            var ambience = PresentationKit.Ambience(new Bounds(Vector3.Zero, new Vector3(4f)));
            ambience.Listener = bed.Transform;
        });
        // Must be read before the engine runs, as the later check compares against it to prove
        // that the butterfly moved.
        var start = butterfly!.Transform.Position;

        // Not a whole number of wingbeats, so the wings are caught mid-beat.
        Stage.Run(engine, 125);

        Assert.NotEqual(Quaternion.Identity, clipFan!.Transform.Find("Blades")!.LocalRotation);
        Assert.NotEqual(Quaternion.Identity, componentFan!.Transform.Find("Blades")!.LocalRotation);
        Assert.NotEqual(Quaternion.Identity, butterfly.Transform.Find("WingLeft")!.LocalRotation);
        // The butterfly was made with 1 and 0.5, so it must stay one unit from (0, 0.5, 6), the
        // bed's position lifted to that height.
        Assert.Equal(1f, Vector3.Distance(bed!.Transform.Position with { Y = 0.5f }, butterfly.Transform.Position), 3);
        Assert.NotEqual(start, butterfly.Transform.Position);
        Assert.Equal(12, lights!.Pair.Length);
        Assert.Contains(lights.Pair, light => light.Color.A < 1f);
        Assert.Contains("loop garden-ambience", device.Calls);
        // Looks in the log as well, so an error that was only written there still fails the test.
        Assert.DoesNotContain(engine.LogBook.All, line => line.Level == LogLevel.Error);
    }
}

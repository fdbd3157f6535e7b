/*
 * Checks how a camera takes a list of cull distances, one per layer. The list replaces whatever
 * was set before, a zero falls back to the far clip, and entries beyond the last layer are dropped
 * with a log line.
 */
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Cameras;

using Camera = PetCare.Platform.Rendering.Camera;

public class LayerCullDistanceTests
{
    [Fact]
    public void SettingDistancesReplacesAllLayersAndZeroMeansTheFarClip()
    {
        _ = new Engine();
        var camera = new GameObject("View").AddComponent<Camera>();
        // A leftover on layer 20, which the 12 entries passed below don't reach. It must be
        // cleared, not kept.
        camera.LayerCullDistances[20] = 7f;
        var distances = new float[32];
        distances[9] = 40f;
        distances[10] = 50f;
        distances[11] = 80f;

        camera.SetLayerCullDistances(distances.AsSpan(0, 12));

        Assert.Equal(40f, camera.CullDistanceFor(9));
        Assert.Equal(80f, camera.CullDistanceFor(11));
        Assert.Equal(camera.FarClip, camera.CullDistanceFor(0));
        Assert.Equal(camera.FarClip, camera.CullDistanceFor(20));
    }

    [Fact]
    public void MoreDistancesThanLayersAreRefusedByName()
    {
        var engine = new Engine();
        var camera = new GameObject("View").AddComponent<Camera>();
        var distances = Enumerable.Repeat(5f, 40).ToArray();

        camera.SetLayerCullDistances(distances);

        // Layer 31 is the last one and still gets its distance, so an overlong list is cut short
        // rather than rejected whole. The log line names the camera and the count given.
        Assert.Equal(5f, camera.CullDistanceFor(31));
        Assert.Contains(engine.LogBook.All, line => line.Text.Contains("'View'") && line.Text.Contains("40 given"));
    }
}

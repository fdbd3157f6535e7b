using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Cameras;

public class CutawayTests
{
    [Fact]
    public void An_occluder_hides_its_own_and_its_childrens_renderers_and_shows_only_those_it_hid()
    {
        CutawayOccluder occluder = null!;
        MeshRenderer wall = null!, trim = null!, switchedOff = null!;
        var stage = CameraStage.Build(s =>
        {
            var obj = new GameObject("Wall");
            wall = obj.AddComponent<MeshRenderer>();
            trim = new GameObject("Trim", obj.Transform).AddComponent<MeshRenderer>();
            switchedOff = new GameObject("Lamp", obj.Transform).AddComponent<MeshRenderer>();
            switchedOff.Enabled = false;
            occluder = obj.AddComponent<CutawayOccluder>();
        });
        stage.Tick();

        occluder.Hide();
        Assert.True(occluder.IsCutAway);
        Assert.False(wall.Enabled || trim.Enabled || switchedOff.Enabled);

        occluder.Restore();
        Assert.False(occluder.IsCutAway);
        Assert.True(wall.Enabled && trim.Enabled);
        Assert.False(switchedOff.Enabled);

        occluder.Hide();
        occluder.Enabled = false;
        Assert.True(wall.Enabled && trim.Enabled);
    }
}

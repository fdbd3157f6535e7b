/*
 * Builds small object trees directly on a fresh engine, without loading a scene or ticking, and
 * checks what lookups, layers and liveness checks return. New objects attach to the engine created
 * last, which is why the field is never read, and why creating another engine is enough to make
 * the old objects read as destroyed.
 */
namespace PetCare.Tests.EngineCore;

using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

public sealed class GameObjectTests
{
    private readonly Engine _engine = new();

    [Fact]
    public void Component_lookup_searches_self_then_children_depth_first_or_self_then_parents()
    {
        var root = new GameObject("Root");
        var rootCamera = root.AddComponent<Camera>();
        var branch = new GameObject("Branch", root.Transform);
        var leaf = new GameObject("Leaf", branch.Transform);
        var leafLight = leaf.AddComponent<DirectionalLight>();
        var sibling = new GameObject("Sibling", root.Transform);
        var siblingLight = sibling.AddComponent<DirectionalLight>();

        // Branch's whole subtree is searched before Sibling; a breadth-first search would return
        // siblingLight here.
        Assert.Same(leafLight, root.GetComponentInChildren<DirectionalLight>());
        Assert.Equal([leafLight, siblingLight], root.GetComponentsInChildren<DirectionalLight>());
        Assert.Same(rootCamera, leaf.GetComponentInParent<Camera>());
        Assert.Same(leafLight, leaf.GetComponentInParent<DirectionalLight>());
        Assert.Null(branch.GetComponent<Camera>());

        // Leaf's own flag is untouched, yet an inactive parent is enough to hide it from the
        // default search.
        branch.SetActive(false);
        Assert.Same(siblingLight, root.GetComponentInChildren<DirectionalLight>());
        Assert.Same(leafLight, root.GetComponentInChildren<DirectionalLight>(includeInactive: true));
    }

    [Fact]
    public void Find_by_name_skips_inactive_objects()
    {
        var hidden = new GameObject("Twin");
        hidden.SetActive(false);
        var shown = new GameObject("Twin");

        Assert.Same(shown, GameObject.Find("Twin"));
        shown.SetActive(false);
        Assert.Null(GameObject.Find("Twin"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void A_layer_outside_0_to_31_is_refused(int layer)
    {
        // Starting from 31, the highest layer accepted, lets the last check show that a refused
        // value leaves the old one in place.
        var obj = new GameObject("Obj") { Layer = 31 };

        Assert.Throws<ArgumentOutOfRangeException>(() => obj.Layer = layer);
        Assert.Equal(31, obj.Layer);
    }

    [Fact]
    public void Objects_of_a_replaced_engine_read_as_destroyed()
    {
        var obj = new GameObject("Old");
        var camera = obj.AddComponent<Camera>();

        _ = new Engine();

        Assert.False(obj.IsLive());
        Assert.False(camera.IsLive());
        // IsLive can be called on a null reference and answers false instead of throwing.
        Assert.False(((GameObject?)null).IsLive());
    }
}

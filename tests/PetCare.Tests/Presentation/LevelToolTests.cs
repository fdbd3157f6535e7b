/*
 * Runs the three dressing tools on a small garden and checks which parts each one changes. Build
 * makes a root with one part for each case: two bare shapes, a crate that already has a collider,
 * and a switched-off part. Each test adds a tool to the root, calls its method by hand and ticks
 * once before looking, so that removals, including the tool's own, have taken effect.
 */
using System.Numerics;
using PetCare.Game.Presentation;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using PetCare.Tests.Support;

namespace PetCare.Tests.Presentation;

/// <summary>The one-off dressing tools: colliders fitted to drawn parts, tags on touchable parts.</summary>
public sealed class LevelToolTests
{
    private readonly Engine _engine = new();

    private sealed record Level(GameObject Root, GameObject Ball, GameObject Crate, GameObject Post, GameObject Hidden);

    private Level Build()
    {
        Level? level = null;
        Stage.Load(_engine, () =>
        {
            var root = new GameObject("Garden");
            GameObject Shape(string name, Mesh mesh)
            {
                var obj = new GameObject(name, root.Transform);
                obj.AddComponent<MeshRenderer>().Mesh = mesh;
                return obj;
            }
            var ball = Shape("Ball", Mesh.Sphere);
            var crate = Shape("Crate", Mesh.Box);
            crate.AddComponent<BoxCollider>();
            var post = Shape("Post", Mesh.Cylinder);
            var hidden = Shape("Hidden", Mesh.Box);
            // Switched off while keeping its renderer, so only its inactive state can make a tool
            // pass it over.
            hidden.SetActive(false);
            level = new Level(root, ball, crate, post, hidden);
        });
        _engine.Tick(Stage.Frame);
        return level!;
    }

    [Fact]
    public void Generating_colliders_fits_one_to_each_bare_drawn_part_logs_it_and_removes_the_tool()
    {
        var level = Build();
        var tool = level.Root.AddComponent<GenerateColliders>();
        _engine.LogBook.BeginFrame();

        tool.GanerateColliders();
        _engine.Tick(Stage.Frame);

        // The ball gets a sphere and the post, a cylinder, gets a box of its unit size. The
        // crate's count stays at one because a part that has a collider is not given a second.
        Assert.IsType<SphereCollider>(level.Ball.GetComponent<Collider>());
        Assert.Equal(new Vector3(1f), level.Post.GetComponent<BoxCollider>()!.Size);
        Assert.Single(level.Crate.GetComponents<Collider>());
        Assert.Null(level.Hidden.GetComponent<Collider>());
        // The text says MeshCollider whichever kind was fitted, and the exact list shows that
        // neither the crate nor the hidden part was reported.
        Assert.Equal(["Add MeshCollider To Object Named Ball", "Add MeshCollider To Object Named Post"],
            _engine.LogBook.All.Select(l => l.Text).Where(t => t.StartsWith("Add MeshCollider", StringComparison.Ordinal)));
        Assert.Null(level.Root.GetComponent<GenerateColliders>());
    }

    [Fact]
    public void Removing_colliders_takes_every_one_off_the_active_parts_and_removes_the_tool()
    {
        var level = Build();
        // Given a collider of its own so that its survival below shows that inactive parts are
        // skipped.
        level.Hidden.AddComponent<BoxCollider>();
        level.Root.AddComponent<GenerateColliders>().RemoveColliders();
        _engine.Tick(Stage.Frame);

        Assert.Null(level.Crate.GetComponent<Collider>());
        Assert.NotNull(level.Hidden.GetComponent<Collider>());
        Assert.Null(level.Root.GetComponent<GenerateColliders>());
    }

    [Fact]
    public void Setting_tags_marks_only_parts_that_can_be_touched_and_removes_the_tool()
    {
        var level = Build();
        level.Root.AddComponent<SetTags>().SetTag();
        _engine.Tick(Stage.Frame);

        // The crate alone was built with a collider, which is what makes a part count as
        // touchable.
        Assert.Equal("Probes", level.Crate.Tag);
        Assert.Equal([GameObject.Untagged, GameObject.Untagged], new[] { level.Ball.Tag, level.Post.Tag });
        Assert.Null(level.Root.GetComponent<SetTags>());
    }
}

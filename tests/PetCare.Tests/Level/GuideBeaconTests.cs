/*
 * Checks where the guide beacon puts its arrow and when it shows it. The constructor builds a HUD
 * scene with a camera, the beacon and an empty target, and PointAtTargetAt moves the target,
 * points the beacon at it and steps one frame. The tests then read the beacon's screen point,
 * direction and marker. A target in view gets the arrow above it; one out of view gets an arrow
 * held at the window's edge; hiding, switching off and destroying the target each take the arrow
 * away.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Level;
using PetCare.Platform.Core;
using RenderCamera = PetCare.Platform.Rendering.Camera;

namespace PetCare.Tests.Level;

/// <summary>The beacon over a target in a 1920 × 1080 window, from a camera at the origin looking down −z.</summary>
public sealed class GuideBeaconTests : IDisposable
{
    private readonly HudScene _scene;
    private RenderCamera _camera = null!;
    private GuideBeacon _beacon = null!;
    private GameObject _target = null!;

    public GuideBeaconTests()
    {
        _scene = HudScene.Start(scene =>
        {
            _camera = new GameObject("Main Camera").AddComponent<RenderCamera>();
            _beacon = GuideBeaconFactory.Build(scene.Canvas.Transform);
            _beacon.Camera = _camera;
            _target = new GameObject("Target");
        });
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Distance in pixels between the window's edge and the point where an arrow for an out-of-view
    /// target is held.
    /// </summary>
    private float Margin => _beacon.EdgeMargin;

    private bool MarkerShown => _beacon.Marker!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// The step matters: the assertions read what the beacon worked out in a frame run after the
    /// target moved.
    /// </summary>
    private void PointAtTargetAt(Vector3 position)
    {
        _target.Transform.Position = position;
        _beacon.PointAt(_target.Transform);
        _scene.Step();
    }

    [Fact]
    public void The_arrow_stands_over_the_target_and_follows_it_as_it_moves()
    {
        PointAtTargetAt(new Vector3(0f, 0f, -6f));
        var first = _beacon.ScreenPoint;
        // The arrow aims at a point Height above the target's own position, so the expected place
        // is projected from there.
        var over = _camera.WorldToScreenPoint(_target.Transform.Position + new Vector3(0f, _beacon.Height, 0f));

        Assert.True(MarkerShown);
        Assert.True(_beacon.OnScreen);
        Assert.Equal(BeaconSprites.Down, _beacon.Direction);
        Assert.Same(BeaconSprites.Arrows[BeaconSprites.Down], _beacon.Arrow!.Sprite);
        Assert.Equal(over.X, first.X, 2);
        // Window Y grows downwards, so a positive difference means the arrow is above the point.
        // It floats Lift pixels up and swings by Bob either way, hence a range instead of one
        // value.
        Assert.InRange(over.Y - first.Y, _beacon.Lift - _beacon.Bob - 0.01f, _beacon.Lift + _beacon.Bob + 0.01f);
        Assert.Equal(first.X, _beacon.Marker!.Position.X, 2);

        _target.Transform.Position = new Vector3(1.5f, 0f, -6f);
        // No new PointAt here: the beacon has to read the target's position again by itself.
        _scene.Step();
        var moved = _camera.WorldToScreenPoint(_target.Transform.Position + new Vector3(0f, _beacon.Height, 0f));
        Assert.Equal(moved.X, _beacon.ScreenPoint.X, 2);
        Assert.True(_beacon.ScreenPoint.X > first.X + 100f);
    }

    /// <summary>
    /// The camera looks down −z, so z = 6 is behind it and z = −6 ahead. Directions go clockwise on
    /// the window: 0 right, 2 down, 4 left, 6 up. A target straight behind and a little low sends
    /// the arrow to the bottom edge.
    /// </summary>
    public static TheoryData<string, Vector3, char, int> OffViewTargets => new()
    {
        { "behind, to the right", new Vector3(3f, 0.6f, 6f), 'R', 0 },
        { "behind, to the left", new Vector3(-3f, 0.6f, 6f), 'L', 4 },
        { "straight behind", new Vector3(0f, -0.6f, 6f), 'B', 2 },
        { "ahead, far to the left", new Vector3(-40f, -0.6f, -6f), 'L', 4 },
        { "ahead, high above", new Vector3(0f, 60f, -6f), 'T', 6 },
    };

    [Theory]
    [MemberData(nameof(OffViewTargets))]
    public void A_target_out_of_view_keeps_the_arrow_on_the_edge_towards_it(string where, Vector3 position, char edge, int direction)
    {
        PointAtTargetAt(position);

        Assert.True(MarkerShown, where);
        Assert.False(_beacon.OnScreen, where);
        Assert.Equal(direction, _beacon.Direction);
        Assert.Same(BeaconSprites.Arrows[direction], _beacon.Arrow!.Sprite);
        var point = _beacon.ScreenPoint;
        // Only the axis of the named edge is pinned to an exact value. The bottom is 1080 − Margin
        // and the top is Margin, since Y starts at the top.
        switch (edge)
        {
            case 'R': Assert.Equal(1920f - Margin, point.X, 2); break;
            case 'L': Assert.Equal(Margin, point.X, 2); break;
            case 'B': Assert.Equal(1080f - Margin, point.Y, 2); break;
            case 'T': Assert.Equal(Margin, point.Y, 2); break;
        }
        // The other axis may lie anywhere, as long as the arrow stays inside the margins; 0.01
        // allows for rounding.
        Assert.InRange(point.X, Margin - 0.01f, 1920f - Margin + 0.01f);
        Assert.InRange(point.Y, Margin - 0.01f, 1080f - Margin + 0.01f);
    }

    [Fact]
    public void Hide_takes_the_arrow_away_until_it_is_pointed_again()
    {
        PointAtTargetAt(new Vector3(0f, 0f, -6f));
        _beacon.Hide();
        _scene.Step();
        Assert.False(MarkerShown);
        // Hiding forgets the target, so only a new PointAt brings the arrow back.
        Assert.Null(_beacon.Target);

        PointAtTargetAt(new Vector3(0f, 0f, -6f));
        Assert.True(MarkerShown);
    }

    [Fact]
    public void A_target_put_away_hides_the_arrow_and_shows_it_again_when_back_but_a_destroyed_one_ends_it()
    {
        PointAtTargetAt(new Vector3(0f, 0f, -6f));

        _target.SetActive(false);
        _scene.Step();
        Assert.False(MarkerShown);
        // Unlike after Hide, the target is remembered while it is switched off, and the arrow
        // returns without another PointAt.
        _target.SetActive(true);
        _scene.Step();
        Assert.True(MarkerShown);

        GameObject.Destroy(_target);
        _scene.Step(2);
        Assert.False(MarkerShown);
    }

    [Fact]
    public void The_beacon_is_found_by_scene_events_that_hold_no_reference()
    {
        Assert.Same(_beacon, GuideBeacon.Instance);
        // Passes the GameObject itself; the beacon keeps its Transform as the target.
        GuideBeacon.Instance!.PointAt(_target);
        Assert.Same(_target.Transform, _beacon.Target);
    }
}

/*
 * Checks how objects are offered, picked up, carried, dropped, thrown and shattered, and how a
 * mover travels between two points. In PickUpTests the parrot is moved into an object's trigger
 * volume, which shows the HUD's pick button and binds it to that object; invoking the button makes
 * the object the thrower's CurrentObject. After a one-second wait the object follows the hold
 * point. Frames must be stepped after each move, since the volumes only react when physics runs.
 * ObjectMovementTests builds its own small scene and shares nothing with the first class.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using PetCare.Tests.UI;

namespace PetCare.Tests.MiniGames;

/// <summary>
/// A parrot (tagged "Player", a kinematic sphere) with its hold point, the HUD's pick and throw
/// buttons, and two weightless pickables a few metres apart whose trigger volumes the parrot
/// can be moved into.
/// </summary>
public sealed class PickUpTests
{
    /// <summary>
    /// The two objects are 6 apart with volumes of radius 1.5, so the parrot cannot touch both at
    /// once, and Away is out of reach of either.
    /// </summary>
    private static readonly Vector3 AtA = new(-3f, 0f, 0f);
    private static readonly Vector3 AtB = new(3f, 0f, 0f);
    private static readonly Vector3 Away = new(0f, 0f, 20f);

    private readonly UiRig _rig;
    private readonly InteractableObjects _a;
    private readonly InteractableObjects _b;
    private readonly ObjectThrower _thrower;
    private readonly Transform _holder;
    private readonly Transform _parrot;
    private readonly UIManager _hud;

    public PickUpTests()
    {
        // Locals carry the objects out of the scene lambda, which may not assign readonly fields.
        InteractableObjects a = null!, b = null!;
        ObjectThrower thrower = null!;
        Transform holder = null!, parrot = null!;
        UIManager hud = null!;
        _rig = UiRig.Start(() =>
        {
            var player = new GameObject("Parrot") { Tag = "Player" };
            player.Transform.Position = Away;
            player.AddComponent<SphereCollider>().Radius = 0.3f;
            // Kinematic, so the parrot stays exactly where a test puts it.
            player.AddComponent<Rigidbody>().IsKinematic = true;
            thrower = player.AddComponent<ObjectThrower>();
            holder = new GameObject("Holder", player.Transform).Transform;
            // The offset from the parrot is what makes the hold point swing round when the parrot
            // turns.
            holder.LocalPosition = new Vector3(0f, 0.5f, -0.2f);
            var hub = new GameObject("GameManager").AddComponent<GameManager>();
            hub.Player = player.AddComponent<Animator>();
            hub.Holder = holder;
            parrot = player.Transform;

            hud = new GameObject("UIManager").AddComponent<UIManager>();
            var canvas = UiFactory.Canvas("HUD");
            hud.PickObjectButton = Button(canvas, "Pick");
            hud.ThrowObjectButton = Button(canvas, "Throw");
            a = Pickable("Ball", AtA);
            b = Pickable("Bone", AtB);
        });
        (_a, _b, _thrower, _holder, _parrot, _hud) = (a, b, thrower, holder, parrot, hud);
        _rig.Step(2);
    }

    /// <summary>
    /// The button starts hidden, so a test that later finds it active knows that a volume switched
    /// it on.
    /// </summary>
    private static Button Button(Canvas canvas, string name)
    {
        var button = UiFactory.Button(UiFactory.Element(name, canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f)), Color.White);
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Two colliders do different jobs: the sphere is the trigger area in which the object offers
    /// itself, and the small box is its solid body. A pick switches off the sphere, and a drop
    /// leaves both enabled.
    /// </summary>
    private static InteractableObjects Pickable(string name, Vector3 at)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<Rigidbody>().UseGravity = false;
        var volume = obj.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 1.5f;
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        var item = obj.AddComponent<InteractableObjects>();
        item.ItemName = name;
        return item;
    }

    private Button PickButton => _hud.PickObjectButton!;

    /// <summary>
    /// Sets the position directly, then runs three frames so that physics can report the volumes
    /// left and entered before the caller looks at the button.
    /// </summary>
    private void MoveParrot(Vector3 to)
    {
        _parrot.Position = to;
        _rig.Step(3);
    }

    /// <summary>Into the object's volume, clear of its solid box.</summary>
    private void PickByButton(Vector3 at)
    {
        // At distance 1 the parrot's sphere of radius 0.3 overlaps the 1.5 volume, yet stays well
        // clear of the box, which reaches only 0.15 from the centre.
        MoveParrot(at + new Vector3(0f, 0f, 1f));
        PickButton.OnClick.Invoke();
    }

    [Fact]
    public void A_pick_drops_the_previous_carry_first_and_ends_by_invoking_OnPick()
    {
        PickByButton(AtA);
        string? seen = null;
        // The string is built when OnPick fires, not when the listener is added, so it freezes the
        // state of both objects at that moment.
        _b.OnPick.AddConfigured(() => seen =
            $"a:{_a.GameObject.Layer},{_a.rb!.IsKinematic} b:{_b.GameObject.Layer},{_b.rb!.IsKinematic}," +
            $"{_b.GameObject.GetComponent<SphereCollider>()!.Enabled},{_thrower.CurrentObject!.ItemName},{PickButton.GameObject.ActiveSelf},{PickButton.OnClick.ListenerCount}");

        PickByButton(AtB);

        // A is already back on layer 2 under physics. B is on layer 14, kinematic, with its volume
        // off and as the current object, and the button is hidden with no listeners left.
        Assert.Equal("a:2,False b:14,True,False,Bone,False,0", seen);
    }

    [Fact]
    public void A_drop_releases_into_physics_on_layer_2_without_an_impulse_and_keeps_the_current_object()
    {
        PickByButton(AtA);
        // Seventy frames pass the one-second wait, so the drop happens while the object is really
        // following.
        _rig.Step(70);

        _a.Drop();

        Assert.Equal(InteractableObjects.ReleasedLayer, _a.GameObject.Layer);
        Assert.False(_a.Interactable);
        Assert.False(_a.rb!.IsKinematic);
        Assert.Equal(Vector3.Zero, _a.rb.Velocity);
        Assert.True(_a.GameObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(_a.GameObject.GetComponent<SphereCollider>()!.Enabled);
        // Drop ends the carry but does not clear the thrower's reference; Throw does the opposite,
        // clearing the reference and leaving the body kinematic.
        Assert.Same(_a, _thrower.CurrentObject);
    }

    [Fact]
    public void The_last_entered_volume_owns_the_pick_button_and_leaving_any_hides_it()
    {
        MoveParrot(AtA + new Vector3(0f, 0f, 1f));
        Assert.True(PickButton.GameObject.ActiveSelf);
        MoveParrot(AtB + new Vector3(0f, 0f, 1f));   // leaves A's volume (hides) and enters B's (shows, bound to B) in the same step

        PickButton.OnClick.Invoke();

        // A single listener must have been bound: had A's survived, the press would have picked A
        // as well.
        Assert.Same(_b, _thrower.CurrentObject);
        Assert.Equal(InteractableObjects.CarriedLayer, _b.GameObject.Layer);
        Assert.NotEqual(InteractableObjects.CarriedLayer, _a.GameObject.Layer);
    }

    [Fact]
    public void One_first_switched_on_with_the_parrot_already_in_its_volume_offers_the_pick_button_at_once()
    {
        var ring = Pickable("Ring", Away);
        // Switched off before any frame has run, so the ring's own first frame is still to come
        // when it is switched on below.
        ring.GameObject.SetActive(false);
        MoveParrot(Away + new Vector3(0f, 0f, 1f));

        // Switched on between frames, as a press of the action button does; the next frame is
        // long enough for a physics step, which finds the parrot inside before the ring's first frame.
        ring.GameObject.SetActive(true);
        _rig.Engine.Tick(2f * _rig.Engine.Time.FixedDeltaTime);

        Assert.True(PickButton.GameObject.ActiveSelf);
        PickButton.OnClick.Invoke();
        Assert.Same(ring, _thrower.CurrentObject);
    }

    [Fact]
    public void A_carried_object_waits_a_second_then_copies_the_hold_points_position_and_rotation()
    {
        PickByButton(AtA);
        // At 55 frames the second is not over and the object has not moved at all; ten more frames
        // take it past 60.
        _rig.Step(55);
        Assert.Equal(AtA, _a.Transform.Position);

        _rig.Step(10);
        // Turning the parrot moves the hold point as well as rotating it, so one turn tests that
        // both position and rotation are copied.
        _parrot.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        _rig.Step();

        Assert.True(_a.Interactable);
        Assert.True(Vector3.Distance(_holder.Position, _a.Transform.Position) < 1e-4f);
        // A dot product near 1 means that the two unit quaternions describe the same rotation.
        Assert.True(Quaternion.Dot(_holder.Rotation, _a.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void Letting_go_within_the_first_second_cancels_the_follow()
    {
        PickByButton(AtA);
        // Twenty frames fall inside the one-second wait. The parrot then leaves, so a follow that
        // was still pending would drag the object some twenty units away.
        _rig.Step(20);
        _a.Drop();
        MoveParrot(Away);

        _rig.Step(90);

        Assert.False(_a.Interactable);
        Assert.True(Vector3.Distance(AtA, _a.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Throwing_leaves_the_object_where_it_is_and_clears_the_current_object_and_a_second_throw_does_nothing()
    {
        PickByButton(AtA);
        _rig.Step(70);
        _thrower.Throw();

        Assert.Null(_thrower.CurrentObject);
        Assert.False(_a.Interactable);
        Assert.True(_a.rb!.IsKinematic);
        // With no current object both calls have nothing to act on; the last assertion shows that
        // the delete did not reach the object thrown before.
        _thrower.Throw();
        _thrower.DeleteCurrentObject();
        Assert.True(_a.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_throw_button_releases_the_carry_and_clears_itself()
    {
        PickByButton(AtA);
        // Shows the throw button and binds it to this object; a pick by itself is not relied on to
        // do so.
        _a.ActiveThrowButton();
        var button = _hud.ThrowObjectButton!;
        Assert.True(button.GameObject.ActiveSelf);

        button.OnClick.Invoke();

        Assert.False(button.GameObject.ActiveSelf);
        // The listener has to go with the press, or the button would still act on this object the
        // next time it is shown.
        Assert.Equal(0, button.OnClick.ListenerCount);
        Assert.False(_a.rb!.IsKinematic);
        Assert.Same(_a, _thrower.CurrentObject);
    }

    [Fact]
    public void Removing_the_carried_object_deactivates_it_and_shattering_leaves_flying_pieces()
    {
        PickByButton(AtA);
        _thrower.DeleteCurrentObject();
        Assert.False(_a.GameObject.ActiveSelf);
        Assert.Null(_thrower.CurrentObject);

        _b.GameObject.AddComponent<MeshRenderer>();
        _b.GameObject.AddComponent<MeshExplosion>();
        // One frame passes before the object is destroyed and one after it, so that the new
        // components have run and the removal has taken effect when the checks are made.
        _rig.Step();
        _b.Destroyed();
        _rig.Step();

        Assert.True(_b.GameObject.IsDestroyed);
        var shattered = GameObject.Find("Bone (shattered)");
        Assert.NotNull(shattered);
        Assert.True(shattered!.Transform.ChildCount > 0);
        // A second and a half later the pieces have removed themselves and leave nothing in the
        // scene.
        _rig.Step(90);
        Assert.False(shattered.IsLive());
    }
}

/// <summary>
/// Records a mover's x position frame by frame between points at 0 and 1, to pin down its step
/// length and its turn at the end.
/// </summary>
public sealed class ObjectMovementTests
{
    [Fact]
    public void It_steps_at_most_speed_a_frame_and_turns_back_the_frame_after_landing_on_an_end()
    {
        ObjectMovement mover = null!;
        var rig = UiRig.Start(() =>
        {
            var a = new GameObject("A").Transform;
            var b = new GameObject("B").Transform;
            b.Position = new Vector3(1f, 0f, 0f);
            mover = new GameObject("Mover").AddComponent<ObjectMovement>();
            (mover.pointA, mover.pointB) = (a, b);
        });
        var xs = new List<float> { mover.Transform.Position.X };
        for (var i = 0; i < 6; i++)
        {
            rig.Step();
            // Rounding removes the float error that repeated steps of 0.3 build up, so the list
            // can be compared exactly.
            xs.Add(MathF.Round(mover.Transform.Position.X, 3));
        }

        // The first frame already stepped once; 1.0 is reached, held one frame, then left.
        Assert.Equal([0.3f, 0.6f, 0.9f, 1f, 1f, 0.7f, 0.4f], xs);
    }
}

/*
 * Builds small scenes in an engine, advances it frame by frame by hand and checks where objects
 * end up. Stage.Load takes the lambda that creates the objects, so each test hands them out
 * through captured variables that are null until the scene loads. The first test seats one
 * character on a point of another and then moves the carrier. The other two share OwnerWithItem,
 * which pairs an item with the bone it follows, and move the bone between ticks to see whether the
 * item goes along.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Presentation;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Tests.Support;

namespace PetCare.Tests.Presentation;

/// <summary>Seating a character on a point, and an object riding on a bone of an animated character.</summary>
public sealed class PlacementUtilityTests
{
    private readonly Engine _engine = new();

    [Fact]
    public void Seating_a_character_puts_it_on_the_point_with_the_new_controller_shows_the_point_and_keeps_it_there()
    {
        ParentAndPositionSetter? setter = null;
        GameObject? parrot = null;
        Transform? shoulder = null;
        var sitting = new AnimatorController("Sitting");
        sitting.BaseLayer.AddState("Sit");
        Stage.Load(_engine, () =>
        {
            parrot = new GameObject("Parrot");
            parrot.Transform.Position = new Vector3(5f, 0f, 5f);
            parrot.AddComponent<Animator>();
            var owner = new GameObject("Owner");
            owner.Transform.Position = new Vector3(1f, 0f, -2f);
            owner.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            shoulder = new GameObject("Shoulder", owner.Transform).Transform;
            shoulder.LocalPosition = new Vector3(0.2f, 1.5f, 0f);
            shoulder.GameObject.SetActive(false);
            setter = new GameObject("Story").AddComponent<ParentAndPositionSetter>();
            setter.Child = parrot;
            setter.ChildAnimator = sitting;
        });
        _engine.Tick(Stage.Frame);

        // The shoulder starts at (1, 1.5, -2.2): the owner's quarter turn swings the local 0.2
        // along X round to -Z. Moving the owner after seating must carry the parrot to (1, 1.5,
        // 0.8), which a position copied just once would miss.
        setter!.SetPositionAndParent(shoulder!);
        var seat = shoulder!.Position;
        shoulder.Parent!.Position += new Vector3(0f, 0f, 3f);

        Assert.Same(shoulder, parrot!.Transform.Parent);
        Assert.True(shoulder.GameObject.ActiveSelf);
        Assert.Same(sitting, parrot.GetComponent<Animator>()!.Controller);
        Assert.Equal(Round(seat + new Vector3(0f, 0f, 3f)), Round(parrot.Transform.Position));
        // A dot product near 1 means two unit quaternions hold the same turn, without asking for
        // equal floats.
        Assert.True(Quaternion.Dot(shoulder.Rotation, parrot.Transform.Rotation) > 0.9999f);
    }

    private sealed record Hand(TransformPositionLerp Item, Transform Bone);

    private Hand OwnerWithItem()
    {
        TransformPositionLerp? item = null;
        Transform? bone = null;
        Stage.Load(_engine, () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            var owner = new GameObject("Owner");
            var animator = owner.AddComponent<Animator>();
            bone = new GameObject("RightHand", owner.Transform).Transform;
            bone.LocalPosition = new Vector3(0.4f, 1f, 0f);
            animator.MapBone(HumanBone.RightHand, bone);
            // The cup is a child of the owner and not of the bone, so moving the bone alone does
            // not carry it. Only the follower can.
            item = new GameObject("Cup", owner.Transform).AddComponent<TransformPositionLerp>();
            item.BoneToFollow = HumanBone.RightHand;
            item.LerpPosition = true;
            item.PositionOffset = new Vector3(0f, 0.1f, 0.2f);
        });
        _engine.Tick(Stage.Frame);
        return new Hand(item!, bone!);
    }

    [Fact]
    public void A_following_item_sits_on_its_bone_shifted_along_its_own_axes_every_tick()
    {
        var (item, bone) = OwnerWithItem();
        item.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        // Offset Z counts along the item's forward, so 0.2 becomes -0.2 on X: 2 - 0.2 = 1.8, and
        // the height is 1.2 + 0.1 = 1.3.
        bone.Position = new Vector3(2f, 1.2f, -1f);
        _engine.Tick(Stage.Frame);

        // Turned a quarter left, its forward (−Z) points along −X and its up stays up.
        Assert.Equal(new Vector3(1.8f, 1.3f, -1f), Round(item.Transform.Position));
    }

    [Fact]
    public void A_disabled_or_switched_off_follower_stays_where_it_is()
    {
        var (item, bone) = OwnerWithItem();
        var before = item.Transform.Position;

        // The bone moves one unit in each phase, so a follower still running in either would be
        // seen to jump.
        item.Enabled = false;
        bone.Position += new Vector3(1f, 0f, 0f);
        _engine.Tick(Stage.Frame);
        var whileDisabled = item.Transform.Position;
        item.Enabled = true;
        item.LerpPosition = false;
        bone.Position += new Vector3(1f, 0f, 0f);
        _engine.Tick(Stage.Frame);

        Assert.Equal(before, whileDisabled);
        Assert.Equal(before, item.Transform.Position);
        // One entry after disabling and enabling again shows that coming back did not add a
        // second.
        Assert.Equal(1, GameManager.Instance!.m_TickUpdate.Count);
    }

    /// <summary>
    /// Rounds to thousandths, so the float noise of a rotation does not break an exact comparison.
    /// </summary>
    private static Vector3 Round(Vector3 v) => Vector3.Round(v * 1000f) / 1000f;
}

/*
 * Checks what the animator writes to the model's transforms: blend trees, layers, cross-fades,
 * rest poses and channels left alone. Most tests build a controller from clips that hold a
 * constant pose, hand it to an AnimationRig, tick some sixtieths of a second and compare a part's
 * local position or angle with a value worked out by hand. Controllers must be complete before the
 * rig is built, and anything meant as the rest pose must be written before the first tick.
 */
using System.Numerics;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Tests.Animation;

public class AnimatorPoseTests
{
    private static AnimatorController Locomotion()
    {
        var controller = new AnimatorController("Locomotion");
        controller.AddFloat("Forward");
        // Heights 0, 1, 3 and lengths 2, 1, 0.5 are unevenly spaced, so a mix of the wrong pair of
        // clips gives a different number.
        var moves = new BlendTree1D("Moves", "Forward")
            .AddChild(AnimationRig.Hold("Idle", 0f, length: 2f), 0f)
            .AddChild(AnimationRig.Hold("Walk", 1f, length: 1f), 0.5f)
            .AddChild(AnimationRig.Hold("Run", 3f, length: 0.5f), 1f);
        controller.BaseLayer.AddState("Grounded", moves);
        return controller;
    }

    /// <summary>
    /// Between two thresholds both pose and length are mixed linearly: 0.75 lies halfway from Walk
    /// (0.5) to Run (1), giving height (1 + 3) / 2 = 2 and length (1 + 0.5) / 2 = 0.75. Values
    /// outside the thresholds, -1 and 2, give the end clip unmixed.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 2f)]
    [InlineData(0f, 0f, 2f)]
    [InlineData(0.25f, 0.5f, 1.5f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(0.75f, 2f, 0.75f)]
    [InlineData(2f, 3f, 0.5f)]
    public void Blend_tree_mixes_the_two_clips_around_the_parameter(float forward, float height, float length)
    {
        var rig = new AnimationRig(Locomotion());
        rig.Animator.SetFloat("Forward", forward);

        rig.Tick();

        Assert.Equal(height, rig.Body.LocalPosition.Y, 4);
        Assert.Equal(length, rig.Animator.GetCurrentStateInfo().Length, 4);
    }

    [Fact]
    public void Current_clips_list_the_blended_clips_with_their_lengths_and_shares()
    {
        var rig = new AnimationRig(Locomotion());
        rig.Animator.SetFloat("Forward", 0.75f);
        rig.Tick();

        var clips = rig.Animator.GetCurrentClips();

        // Each entry carries the clip's own length, not the blended 0.75 of the state, and Idle is
        // left out because it has no share at this value.
        Assert.Equal([("Walk", 1f, 0.5f), ("Run", 0.5f, 0.5f)], clips.Select(c => (c.Name, c.Length, c.Weight)));
    }

    [Fact]
    public void Parts_are_found_by_name_or_path_and_a_missing_one_is_reported_once()
    {
        // "Head" and "Body/Head" reach the same transform, one clip channel turning it and the
        // other moving it. The missing "Tail" must not stop those two, and three ticks must still
        // log it once.
        var clip = new AnimationClip("Nod", 1f)
            .AnimateRotation("Head", _ => Angles.FromEulerDegrees(30, 0, 0))
            .AnimatePosition("Body/Head", _ => new Vector3(0, 0.5f, 0))
            .AnimateScale("Tail", _ => new Vector3(2));
        var controller = new AnimatorController("Nod");
        controller.BaseLayer.AddState("Nod", clip);
        var rig = new AnimationRig(controller);

        rig.Tick(3);

        Assert.Equal(30f, rig.Head.LocalEulerAngles.X, 3);
        Assert.Equal(new Vector3(0, 0.5f, 0), rig.Head.LocalPosition);
        Assert.Single(rig.Engine.LogBook.All, l => l.Text.Contains("'Tail'"));
    }

    [Fact]
    public void Channels_no_clip_drives_keep_what_the_game_wrote()
    {
        // The clip from WithStates drives Body's position and Wing's rotation, so Body's rotation
        // and Head's position are channels without a driver.
        var rig = new AnimationRig(AnimationRig.WithStates("A"));
        rig.Body.LocalRotation = Angles.FromEulerDegrees(0, 0, 20);
        rig.Head.LocalPosition = new Vector3(1, 2, 3);

        rig.Tick(2);

        Assert.Equal(20f, rig.Body.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(1, 2, 3), rig.Head.LocalPosition);
    }

    [Fact]
    public void Upper_layer_overrides_only_its_parts_by_its_weight()
    {
        var controller = new AnimatorController("Layers");
        controller.BaseLayer.AddState("Stand", AnimationRig.Hold("Stand", 2f, wingRoll: 0f));
        var wings = controller.AddLayer("Wings", weight: 0.5f);
        wings.AddState("Flap", new AnimationClip("Flap", 1f).AnimateRotation("Wing", _ => Angles.FromEulerDegrees(0, 0, 80)));
        var rig = new AnimationRig(controller);

        // The base layer holds Wing at 0 and the upper one at 80, so weight 0.5 gives 40. Flap has
        // no Body channel, which is why Body keeps the base layer's height in full.
        rig.Tick();
        Assert.Equal(40f, rig.Wing.LocalEulerAngles.Z, 2);
        Assert.Equal(2f, rig.Body.LocalPosition.Y);

        rig.Animator.SetLayerWeight(1, 1f);
        rig.Tick();
        Assert.Equal(80f, rig.Wing.LocalEulerAngles.Z, 2);
        Assert.Equal(1f, rig.Animator.GetLayerWeight(1));
    }

    [Fact]
    public void Cross_fade_mixes_the_rotations_along_the_short_way()
    {
        var controller = new AnimatorController("Roll");
        controller.BaseLayer.AddState("Left", AnimationRig.Hold("Left", 0f, wingRoll: -170f));
        controller.BaseLayer.AddState("Right", AnimationRig.Hold("Right", 0f, wingRoll: 170f));
        var rig = new AnimationRig(controller);
        rig.Tick();

        rig.Animator.CrossFade("Right", 1f);
        // Halfway through the one-second fade. From -170 to 170 the short way is 20 degrees
        // through 180; the long way would pass through 0 instead.
        rig.Tick(30);

        Assert.Equal(180f, rig.Wing.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Fading_into_a_clip_that_leaves_a_part_alone_eases_the_part_back_to_its_rest_pose()
    {
        var controller = new AnimatorController("Rest");
        controller.BaseLayer.AddState("Crouch", AnimationRig.Hold("Crouch", 2f));
        controller.BaseLayer.AddState("Flap", new AnimationClip("Flap", 1f).AnimateRotation("Wing", _ => Quaternion.Identity));
        var rig = new AnimationRig(controller);
        // Written before the first tick, so 4 becomes the rest height although Crouch then holds
        // Body at 2. Flap does not drive Body, so the fade runs from 2 to 4 and stands at 3
        // halfway.
        rig.Body.LocalPosition = new Vector3(0, 4, 0);
        rig.Tick();
        Assert.Equal(2f, rig.Body.LocalPosition.Y);

        rig.Animator.CrossFade("Flap", 1f);
        rig.Tick(30);
        Assert.Equal(3f, rig.Body.LocalPosition.Y, 3);

        rig.Tick(30);
        Assert.Equal(4f, rig.Body.LocalPosition.Y, 3);
    }

    [Fact]
    public void Mapped_bones_are_found_until_their_part_is_destroyed()
    {
        var rig = new AnimationRig();
        rig.Animator.MapBone(HumanBone.Head, rig.Head);

        Assert.Same(rig.Head, rig.Animator.GetBoneTransform(HumanBone.Head));
        Assert.Null(rig.Animator.GetBoneTransform(HumanBone.LeftHand));

        // The lookup is checked after a tick, so nothing is promised about what it returns between
        // Destroy and the next frame.
        GameObject.Destroy(rig.Head.GameObject);
        rig.Tick();
        Assert.Null(rig.Animator.GetBoneTransform(HumanBone.Head));
    }

    [Fact]
    public void Disabled_animator_stands_still_and_carries_on_when_enabled_again()
    {
        var controller = new AnimatorController("Rise");
        // Body's height equals the play time, and ten seconds leave no room for a wrap. Counting
        // the disabled half second would end at 1.5 instead of 1.
        controller.BaseLayer.AddState("Rise", AnimationRig.Rising("Rise", 10f));
        var rig = new AnimationRig(controller);
        rig.Tick(30);

        rig.Animator.Enabled = false;
        rig.Tick(30);
        Assert.Equal(0.5f, rig.Body.LocalPosition.Y, 3);

        rig.Animator.Enabled = true;
        rig.Tick(30);
        Assert.Equal(1f, rig.Body.LocalPosition.Y, 3);
        Assert.IsType<AnimationSystem>(rig.Engine.Animation);
    }
}

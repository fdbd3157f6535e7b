/*
 * Points a body's hand effectors at targets and gives the hand posers their pose source, all
 * through SetIk. With HandleFromActionTrigger false, enabling and disabling the component make
 * that call; with it true they do nothing, and SetIk has to be called from elsewhere. A missing
 * body, target or poser is passed over on its own, so one hand can be set up without the other.
 */
using PetCare.Platform.Core;
using PetCare.Platform.IK;

namespace PetCare.Game.Story;

/// <summary>Hand targets and hand poses switched on and off together, by an action or by enabling this component.</summary>
public sealed class StateIK : Behaviour
{
    public bool HandleFromActionTrigger = true;
    public BipedIK? Body;
    public bool EffectPostion = true;
    public bool EffectRotation;
    public Transform? RightHand;
    public Transform? LeftHand;
    public HandPoser? RightHandPoser;
    public HandPoser? LeftHandPoser;
    public Transform? RightHandPoseTransfrom;
    public Transform? LeftHandPoseTransForm;

    protected override void OnEnabled()
    {
        if (!HandleFromActionTrigger) SetIk(true);
    }

    protected override void OnDisabled()
    {
        if (!HandleFromActionTrigger) SetIk(false);
    }

    public void SetIk(bool status)
    {
        var w = status ? 1f : 0f;
        if (Body is not null)
        {
            if (LeftHand is not null) Drive(Body.LeftHand, LeftHand, w);
            if (RightHand is not null) Drive(Body.RightHand, RightHand, w);
        }
        Pose(RightHandPoser, RightHandPoseTransfrom, status);
        Pose(LeftHandPoser, LeftHandPoseTransForm, status);
    }

    /// <summary>
    /// The target stays assigned at weight 0, so switching off works through the weight. A channel
    /// whose flag is off keeps the weight it already had.
    /// </summary>
    private void Drive(IKEffector effector, Transform target, float w)
    {
        effector.Target = target;
        if (EffectPostion) effector.PositionWeight = w;
        if (EffectRotation) effector.RotationWeight = w;
    }

    private static void Pose(HandPoser? poser, Transform? source, bool status)
    {
        if (poser is null) return;
        poser.PoseRoot = status ? source : null;
        poser.Enabled = status;
    }
}

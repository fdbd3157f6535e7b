using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>
/// Keeps its object on a bone of the animated character above it (an item in the owner's hand),
/// shifted along the object's own axes; ticked by the hub while enabled.
/// </summary>
public sealed class TransformPositionLerp : Behaviour, IUpdateOptimizer
{
    public HumanBone BoneToFollow;

    /// <summary>Following is on.</summary>
    public bool LerpPosition;

    /// <summary>Along the object's own right (x), up (y) and forward (z).</summary>
    public Vector3 PositionOffset;

    /// <summary>The first animator on this object or above it, taken on the first frame.</summary>
    public Animator? m_Animator;

    protected override void OnEnabled() => AddUpdate();

    protected override void OnDisabled() => RemoveUpdate();

    protected override void OnFirstFrame() => m_Animator = GetComponentInParent<Animator>();

    public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(TickUpdate);

    public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(TickUpdate);

    /// <summary>Set outright each tick, without smoothing, whatever the name says.</summary>
    public void TickUpdate()
    {
        if (!LerpPosition || !m_Animator.IsLive() || m_Animator.GetBoneTransform(BoneToFollow) is not { } bone) return;
        var own = Transform;
        own.Position = bone.Position + own.Forward * PositionOffset.Z + own.Up * PositionOffset.Y + own.Right * PositionOffset.X;
    }
}

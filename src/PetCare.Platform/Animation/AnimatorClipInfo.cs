namespace PetCare.Platform.Animation;

/// <summary>A clip a state plays now and its share of the state's pose.</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight)
{
    public string Name => Clip.Name;

    public float Length => Clip.Length;
}

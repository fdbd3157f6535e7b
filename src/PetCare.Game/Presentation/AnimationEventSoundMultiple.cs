using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>
/// Passes the sound events of an animator on this object to the <see cref="AnimationEventSound"/>
/// on it or below it (a model whose sounds live on a child).
/// </summary>
public sealed class AnimationEventSoundMultiple : Behaviour
{
    public AnimationEventSound? Recivier;

    protected override void OnFirstFrame() => Recivier = GetComponentInChildren<AnimationEventSound>();

    public void PlaySound(string str)
    {
        if (!Recivier.IsLive()) Recivier = GetComponentInChildren<AnimationEventSound>();
        Recivier?.PlaySound(str);
    }
}

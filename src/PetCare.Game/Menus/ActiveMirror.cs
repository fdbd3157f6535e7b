using PetCare.Platform.Core;

namespace PetCare.Game.Menus;

/// <summary>Keeps an object shown exactly while another is: the coin beside a price shows only with the buy button.</summary>
public sealed class ActiveMirror : Behaviour
{
    public GameObject? Source;

    public GameObject? Target;

    protected override void OnFrame()
    {
        if (Source is null || Target is null) return;
        var shown = Source.ActiveSelf;
        if (Target.ActiveSelf != shown) Target.SetActive(shown);
    }
}

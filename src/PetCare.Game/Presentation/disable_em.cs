using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>Switches its own object off on its first frame: what it holds is seen only once something switches it on again.</summary>
public sealed class disable_em : Behaviour
{
    protected override void OnFirstFrame() => GameObject.SetActive(false);
}

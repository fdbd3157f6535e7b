using PetCare.Platform.Core;

namespace PetCare.Game.Level;

/// <summary>A help sentence a scene event hands to the HUD.</summary>
public sealed class Strings : Behaviour
{
    public string helpSentence = "";
}

namespace PetCare.Game.Art;

/// <summary>The extra shapes that make one small animal read apart from another at a distance.</summary>
[Flags]
public enum AnimalFeatures
{
    None = 0,
    /// <summary>Wings folded on the sides and a tuft of tail feathers.</summary>
    Wings = 1,
    /// <summary>A red comb on the crown and a wattle under the beak.</summary>
    Comb = 2,
    /// <summary>A broad flat bill instead of a pointed beak.</summary>
    Bill = 4,
    /// <summary>Round ears on top of the head.</summary>
    TopEars = 8,
    /// <summary>Big round ears either side and a pale face.</summary>
    SideEars = 16,
}

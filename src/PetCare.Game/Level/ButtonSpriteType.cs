namespace PetCare.Game.Level;

/// <summary>The picture of the context action button; <see cref="None"/> keeps the button's picture.</summary>
public enum ButtonSpriteType
{
    None = 0,
    Hand = 1,
    Food = 2,
    Sponge = 3,
    Mop = 4,
    Shower = 5,
    Shop = 6,
}

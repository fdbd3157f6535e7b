namespace PetCare.Game.Story;

/// <summary>What a character does; the value goes to the animator's "ActionID" as is.</summary>
public enum Actions
{
    None = 0,
    FreeFall = 1,
    FlyingIdle = 2,
    Eating = 3,
    Shout = 4,
}

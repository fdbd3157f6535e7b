namespace PetCare.Game.Story;

/// <summary>The story's cutscenes; the value is the index into the timeline manager's list.</summary>
public enum Cutscene
{
    OwnerNightConversation = 0,
    OwnerWakeUpFromSleep = 1,
    HamsterCallingForHelp = 2,
    HamsterSafe = 3,
    OwnerFindingHerRing = 4,
    OwnerGoForBath = 5,
    RingBackToOwner = 6,
    BallHitsCat = 7,
    HamsterThanksCharlie = 8,
    CatHitParrot = 9,
}

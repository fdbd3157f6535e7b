namespace PetCare.Game.Menus;

/// <summary>The levels the level lists offer: pet mode's nine, then human mode's, by activity index.</summary>
public static class LevelList
{
    public static readonly string[] PetTitles =
    [
        "Good Morning", "Tidy Up", "Show Time", "Hamster Rescue", "The Lost Ring", "Bath Time", "Monkey Business", "Ouch!", "Thank-You Card",
    ];

    /// <summary>Coins each pet-mode level pays.</summary>
    public static readonly int[] PetRewards = [100, 100, 150, 150, 200, 200, 200, 250, 300];

    /// <summary>Human mode: the owner cares for the parrot.</summary>
    public static readonly (string Title, string Task)[] HumanLevels =
    [
        ("Breakfast Time", "Feed the parrot"),
        ("Trick Lesson", "Teach a trick against the clock"),
        ("Vet Check", "Treat the parrot's wing"),
        ("Bath and Dry", "Shower, then dry the feathers"),
        ("Photo Caption", "Piece the photo together and caption it"),
    ];

    /// <summary>Coins each human-mode level pays.</summary>
    public static readonly int[] HumanRewards = [100, 150, 200, 200, 250];

    /// <summary>Human-mode levels take the activity indices after pet mode's.</summary>
    public static int FirstHumanActivity => PetTitles.Length;

    /// <summary>The title of the level at an activity index of either mode.</summary>
    public static string Title(int activity) => activity < FirstHumanActivity ? PetTitles[activity] : HumanLevels[activity - FirstHumanActivity].Title;

    /// <summary>What the level at an activity index of either mode pays.</summary>
    public static int Reward(int activity) => activity < FirstHumanActivity ? PetRewards[activity] : HumanRewards[activity - FirstHumanActivity];
}

namespace PetCare.Game.MiniGames;

/// <summary>One trick the monkey is asked for.</summary>
public sealed class TaskDetails
{
    public int TaskId;
    public string TaskName = "";
    public string AnimationName = "";
}

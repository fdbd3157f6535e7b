using PetCare.Platform.Diagnostics;

namespace PetCare.Game.MiniGames;

/// <summary>
/// How a mini-game reaches the activity being played: the activity manager points
/// <see cref="Failure"/> at the current activity's failure. With none set (a mini-game tried on
/// its own) the failure is only written to the log.
/// </summary>
public static class CurrentActivity
{
    public const string FailedLine = "Activity Failed";

    public static Action? Failure;

    public static void ActivityFailed()
    {
        if (Failure is { } fail) fail();
        else Log.Info(FailedLine);
    }
}

using PetCare.Game.Level;
using PetCare.Platform.Diagnostics;

namespace PetCare.Game.MiniGames;

/// <summary>
/// How a mini-game fails the activity being played: the activity manager's current activity.
/// In a scene without one (the mini-game gallery, a test) the failure goes to
/// <see cref="Failure"/> when it is set, else to the log.
/// </summary>
public static class CurrentActivity
{
    public const string FailedLine = "Activity Failed";

    public static Action? Failure;

    public static void ActivityFailed()
    {
        if (ActivityManager.Instance?.currentActivity is { } activity) activity.ActivityFailed();
        else if (Failure is { } fail) fail();
        else Log.Info(FailedLine);
    }
}

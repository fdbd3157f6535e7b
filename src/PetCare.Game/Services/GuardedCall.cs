using PetCare.Platform.Diagnostics;

namespace PetCare.Game.Services;

/// <summary>Runs a call into an outside service so that any failure is caught and only the caller's fixed message is logged.</summary>
public static class GuardedCall
{
    public static void Run(Action call, string failureMessage)
    {
        try
        {
            call();
        }
        catch (Exception)
        {
            Log.Error(failureMessage);
        }
    }

    /// <summary>The call with its argument, without a closure made for it.</summary>
    public static void Run<T>(Action<T> call, T argument, string failureMessage)
    {
        try
        {
            call(argument);
        }
        catch (Exception)
        {
            Log.Error(failureMessage);
        }
    }

    /// <summary>Writes the screen's name to the log, then logs the screen with the analytics service.</summary>
    public static void LogScreen(string name, string failureMessage)
    {
        Log.Info(name);
        Analytics(name, failureMessage);
    }

    /// <summary>Logs the screen with the analytics service; a failure of the service is logged as <paramref name="failureMessage"/>.</summary>
    public static void Analytics(string name, string failureMessage) => Run(static screen => GameServices.Analytics.LogScreen(screen), name, failureMessage);
}

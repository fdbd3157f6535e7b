using System.Globalization;

namespace PetCare.Game.Persistence;

/// <summary>
/// Every key the game keeps in the preference store; all hold integers. The names are stored
/// on players' machines and stay as they are.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>Non-zero once the counted-task tutorial has been shown. Absent: 0.</summary>
    public const string ShowTutorial = "ShowTutorial";

    /// <summary>Index of the character on show in the selection screen, owned or not. Absent: 0.</summary>
    public const string CurrentCharacter = "CurrentCharacter";

    /// <summary>Number of the last game mode chosen. Nothing reads it back.</summary>
    public const string Mode = "Mode";

    /// <summary>1 on a family-audience build. Absent: 0.</summary>
    public const string IsFamily = "IsFamily";

    /// <summary>1 on a build for the alternative app store. Absent: 0.</summary>
    public const string AmazonAds = "AmazonAds";

    /// <summary>0 once the player turned the sound off. Absent: 1.</summary>
    public const string SoundOn = "SoundOn";

    /// <summary>Master volume in percent, 0 to 100. Absent: 100.</summary>
    public const string MasterVolume = "MasterVolume";

    /// <summary>1 to play full screen. Absent: 0.</summary>
    public const string Fullscreen = "Fullscreen";

    /// <summary>Index of the window size among the offered ones (0 is 1280×720). Absent: none chosen.</summary>
    public const string WindowSize = "WindowSize";

    /// <summary>Camera speed in percent, 25 to 175. Absent: 100.</summary>
    public const string CameraSensitivity = "CameraSensitivity";

    /// <summary>1 when pushing up looks down. Absent: 0.</summary>
    public const string InvertY = "InvertY";

    /// <summary>1 to show the frame-rate readout in play. Absent: 0.</summary>
    public const string ShowFrameRate = "ShowFrameRate";

    public const string UnlockPrefix = "Unlock";

    /// <summary>1 once the character with this index is owned ("Unlock0" for the first). Absent: 0.</summary>
    public static string Unlock(int characterIndex) => UnlockPrefix + characterIndex.ToString(CultureInfo.InvariantCulture);

    public const string HumanDonePrefix = "HumanDone";

    /// <summary>
    /// 1 once the human-mode level at this activity index has been completed ("HumanDone9" for
    /// the first). Human mode keeps its progress here, apart from the pet save. Absent: 0.
    /// </summary>
    public static string HumanDone(int activity) => HumanDonePrefix + activity.ToString(CultureInfo.InvariantCulture);
}

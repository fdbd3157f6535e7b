using System.Globalization;

namespace PetCare.Game.Level;

/// <summary>The task badge's figure: done, a slash, total.</summary>
internal static class TaskFigure
{
    public static string Of(int done, int total)
        => done.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
}

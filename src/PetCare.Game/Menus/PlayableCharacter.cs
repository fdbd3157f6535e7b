using PetCare.Game.Art;
using PetCare.Game.Persistence;
using PetCare.Platform.Storage;

namespace PetCare.Game.Menus;

/// <summary>
/// The look gameplay dresses the parrot in. The character screen remembers the character on
/// show even when it was only browsed, never bought, so the remembered one is played only when
/// it is owned; otherwise the free character 0 is.
/// </summary>
public static class PlayableCharacter
{
    public static int Index()
    {
        var current = PreferenceStore.GetInt(PreferenceKeys.CurrentCharacter);
        if (current <= 0 || current >= ParrotLooks.All.Length) return 0;
        return PreferenceStore.GetInt(PreferenceKeys.Unlock(current)) == 1 ? current : 0;
    }

    public static ParrotLook Look() => ParrotLooks.At(Index());
}

using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>Shows the name of the character on show, which is its model's name.</summary>
public sealed class CharacterNamePlate : Behaviour
{
    public CharacterSelectionManager? Manager;

    public Text? Label;

    private int _shown = -1;

    protected override void OnFrame()
    {
        if (Manager is null || Label is null) return;
        var index = Manager.CharacterPref;
        if (index == _shown || index < 0 || index >= Manager.Characters.Length) return;
        Label.Value = Manager.Characters[index].Name;
        _shown = index;
    }
}

using System.Globalization;
using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>Shows the coin balance on a screen that only displays it.</summary>
public sealed class CoinLabel : Behaviour
{
    public Text? Label;

    protected override void OnFirstFrame()
    {
        if (Label is not null) Label.Value = (DataManager.Instance?.GetCoins() ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}

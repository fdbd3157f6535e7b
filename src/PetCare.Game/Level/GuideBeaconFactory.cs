using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Core;
using PetCare.Platform.UI;
using static PetCare.Game.Level.HudStyle;

namespace PetCare.Game.Level;

/// <summary>
/// Builds the guide beacon's marker under a HUD element (the main group, so it fades with the HUD
/// while a cutscene or a dialogue holds the view) and the beacon that moves it.
/// </summary>
public static class GuideBeaconFactory
{
    public static GuideBeacon Build(Transform parent)
    {
        var marker = UiFactory.Element("GuideBeacon", parent, Vector2.Zero, Vector2.Zero, new Vector2(130f, 130f), new Vector2(0.5f, 0.5f));
        // Under the HUD's own widgets: the help sentence and the buttons stay readable over it.
        marker.SetAsFirstSibling();
        UiFactory.Picture(marker, BeaconSprites.Glow, Sun.WithAlpha(0.7f)).RaycastTarget = false;
        var arrow = UiFactory.Picture(UiFactory.Element("Arrow", marker, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 96f)), BeaconSprites.Arrows[BeaconSprites.Down], Sun);
        arrow.RaycastTarget = false;
        arrow.AlsoShows = BeaconSprites.Arrows;

        var beacon = new GameObject("GuideBeaconManager").AddComponent<GuideBeacon>();
        beacon.Marker = marker;
        beacon.Arrow = arrow;
        return beacon;
    }
}

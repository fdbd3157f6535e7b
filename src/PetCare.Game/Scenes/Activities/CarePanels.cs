using PetCare.Game.Level;
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Where an activity's mini-game cards open: a canvas above the HUD, one hidden full-screen panel
/// per card. A shown panel holds the parrot and fades the HUD behind it.
/// </summary>
public static class CarePanels
{
    public static Transform Canvas(Transform activity) => UiFactory.Canvas("Care Panels", sortOrder: 12).Transform.WithParent(activity);

    public static RectTransform Panel(Transform canvas, string name)
    {
        var panel = UiFactory.Stretched(name, canvas);
        panel.GameObject.AddComponent<FocusWhileShown>();
        panel.GameObject.SetActive(false);
        return panel;
    }

    private static Transform WithParent(this Transform transform, Transform parent)
    {
        transform.SetParent(parent, keepWorld: false);
        return transform;
    }
}

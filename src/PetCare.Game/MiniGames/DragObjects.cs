using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Input;
using PetCare.Platform.Physics;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// The drying tool: while held it follows the finger (or the held mouse), and each time it passes
/// into the wet spot named "DryPlace" it dries a little and sprays water. Let go, it goes back.
/// </summary>
public sealed class DragObjects : Behaviour
{
    public const string DryPlace = "DryPlace";

    public Button? toolButton;
    public float Progress = 0.3f;
    public bool clickOnce;
    public Vector2 OriginalPosition;
    public bool inUse;

    protected override void OnFirstFrame()
    {
        var position = Transform.Position;
        OriginalPosition = new Vector2(position.X, position.Y);
    }

    public void ButtonInUse(bool state)
    {
        inUse = state;
        clickOnce = true;
    }

    protected override void OnFrame()
    {
        var manager = SwipeManager.Instance;
        if (inUse)
        {
            if (Finger() is { } finger && toolButton is not null) toolButton.Transform.Position = new Vector3(finger, 0f);
            if (!clickOnce) return;
            manager?.OffRubObject();
            manager?.OffSelectObject();
            return;
        }
        Transform.Position = new Vector3(OriginalPosition, 0f);
        if (clickOnce) manager?.RubObject();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info(other.Name);
        if (other.GameObject.Name != DryPlace) return;
        var manager = SwipeManager.Instance;
        manager?.DryProgress(Progress);
        manager?.WaterDrops?.GameObject.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name == DryPlace) SwipeManager.Instance?.WaterDrops?.GameObject.SetActive(false);
    }

    /// <summary>The first touch, or the mouse while its button is held (the desktop's finger).</summary>
    private Vector2? Finger()
    {
        var input = Engine.Input;
        if (input.Touches.Count > 0) return input.Touches[0].Position;
        return input.IsButtonDown(MouseButton.Left) ? input.MousePosition : null;
    }
}

using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.UI;

namespace PetCare.Game.Events;

/// <summary>Presses a button from a scene event, as if the player had.</summary>
public sealed class ButtonInvoker : Behaviour
{
    public Button? Button;

    public void OnClickInvokeButtton()
    {
        if (Button.IsLive()) Button.OnClick.Invoke();
        else Log.Error("Button Not Assigned");
    }
}

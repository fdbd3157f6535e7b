using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Events;

namespace PetCare.Game.Player;

/// <summary>
/// Fires <see cref="OnLanded"/> when the player comes down from flight and <see cref="OnTookOff"/>
/// when it takes off, while enabled. A spot that offers its action only on the ground enables it
/// while the player is inside, so landing there offers the action without leaving and coming back.
/// </summary>
public sealed class FlightEvents : Behaviour
{
    public SceneEvent OnLanded = new();

    public SceneEvent OnTookOff = new();

    private bool _wasFlying;

    protected override void OnEnabled() => _wasFlying = Flying();

    protected override void OnFrame()
    {
        var flying = Flying();
        if (flying == _wasFlying) return;
        _wasFlying = flying;
        (flying ? OnTookOff : OnLanded).Invoke();
    }

    private static bool Flying() => GameManager.Instance?.G_Mechanics is { isFlying: true };
}

using PetCare.Platform.Core;

namespace PetCare.Game.Player;

/// <summary>
/// Lets a cutscene show the parrot's wing trails, which the locomotion otherwise shows only in
/// forward flight. It acts after the frame's movement, so while on it wins.
/// </summary>
public sealed class CutsceneTrails : Behaviour
{
    public Transform[] Trails = [];
    public bool ShowTrails;

    public void Show(bool on) => ShowTrails = on;

    protected override void OnLateStep()
    {
        if (!ShowTrails) return;
        foreach (var trail in Trails)
            if (trail.IsLive()) trail.GameObject.SetActive(true);
    }
}

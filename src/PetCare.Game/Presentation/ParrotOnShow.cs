using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>
/// A parrot that only poses (on the menus' perch): its clips still send the trail and sound
/// events the playing parrot uses; with no wing trails to switch and a menu's own music to keep
/// clear, they are taken here and dropped.
/// </summary>
public sealed class ParrotOnShow : Behaviour
{
    public void TrailEffect(int on)
    {
    }

    public void PlaySound(string name)
    {
    }
}

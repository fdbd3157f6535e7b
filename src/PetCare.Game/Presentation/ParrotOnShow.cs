using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>
/// A parrot that only poses (on the menus' perch): its clips still send the trail events the
/// flying parrot uses, and with no wing trails to switch they are taken here and dropped.
/// </summary>
public sealed class ParrotOnShow : Behaviour
{
    public void TrailEffect(int on)
    {
    }
}

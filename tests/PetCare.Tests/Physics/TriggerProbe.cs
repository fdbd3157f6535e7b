using PetCare.Platform.Core;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

/// <summary>Writes each trigger callback it gets to a shared journal as "receiver enter other[tag]".</summary>
internal sealed class TriggerProbe : Behaviour
{
    public List<string> Journal = new();

    protected internal override void OnTriggerEnter(Collider other) => Journal.Add($"{Name} enter {other.Name}[{other.Tag}]");

    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"{Name} exit {other.Name}[{other.Tag}]");
}

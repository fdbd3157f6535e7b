using System.Text.Json;
using PetCare.Platform.Hosting;

namespace PetCare.Game.Core;

/// <summary>Whether player control is withheld this frame; null while the hub has no player controls.</summary>
public sealed class FocusTraceField : ITraceField
{
    public string Name => "focus";

    public void WriteValue(Utf8JsonWriter writer)
    {
        if (GameManager.Instance?.Controller is not { } controls) writer.WriteNullValue();
        else writer.WriteBooleanValue(!controls.CanControl);
    }
}

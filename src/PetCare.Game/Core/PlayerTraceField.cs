/*
 * Writes the player's state as one JSON object per call, read from the hub's player animator and
 * the ground mechanics cached beside it, or a JSON null when either is missing.
 */
using System.Numerics;
using System.Text.Json;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Physics;

namespace PetCare.Game.Core;

/// <summary>The player in the trace: position, body velocity, grounded, flying and the base-layer state.</summary>
public sealed class PlayerTraceField : ITraceField
{
    private static readonly JsonEncodedText Position = JsonEncodedText.Encode("position");
    private static readonly JsonEncodedText Velocity = JsonEncodedText.Encode("velocity");

    public string Name => "player";

    public void WriteValue(Utf8JsonWriter writer)
    {
        var hub = GameManager.Instance;
        var mechanics = hub?.G_Mechanics;
        // The hub looks up its mechanics on its first frame, so a live player alone is not enough
        // before then.
        if (hub?.Player is not { } animator || !animator.IsLive() || mechanics is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        TraceVector.Write(writer, Position, animator.Transform.Position);
        // A player without a body reports zero velocity, so the object keeps the same properties.
        TraceVector.Write(writer, Velocity, mechanics.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero);
        writer.WriteBoolean("grounded", mechanics.m_IsGrounded);
        writer.WriteBoolean("flying", mechanics.isFlying);
        writer.WriteString("state", animator.GetCurrentStateInfo(0).Name);
        writer.WriteEndObject();
    }
}

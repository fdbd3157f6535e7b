using System.Text.Json;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;

namespace PetCare.Game.Camera;

/// <summary>The rendering camera in the trace: where it is and which way it looks; null in a scene without the gameplay camera.</summary>
public sealed class CameraTraceField : ITraceField
{
    // Encoded once rather than on every frame's line.
    private static readonly JsonEncodedText Position = JsonEncodedText.Encode("position");
    private static readonly JsonEncodedText Forward = JsonEncodedText.Encode("forward");

    public string Name => "camera";

    public void WriteValue(Utf8JsonWriter writer)
    {
        if (CameraManager.Instance?.CameraBrain is not { } brain || !brain.IsLive())
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        TraceVector.Write(writer, Position, brain.Transform.Position);
        TraceVector.Write(writer, Forward, brain.Transform.Forward);
        writer.WriteEndObject();
    }
}

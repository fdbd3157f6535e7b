using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Rendering;

/// <summary>A perspective view from the object's placement, looking along its forward axis.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    public float NearClip = 0.1f;

    public float FarClip = 500f;

    public Color Background = Color.FromHex("#9fd3f5");

    /// <summary>Draws into this texture instead of the window when set.</summary>
    public RenderTexture? TargetTexture;

    /// <summary>Cameras draw from low depth to high.</summary>
    public int Depth;

    /// <summary>Per layer, the farthest distance drawn; 0 means the far clip.</summary>
    public readonly float[] LayerCullDistances = new float[32];

    public float CullDistanceFor(int layer) => LayerCullDistances[layer] > 0 ? LayerCullDistances[layer] : FarClip;

    /// <summary>Sets the distances from layer 0 up; layers the list does not reach go back to the far clip.</summary>
    public void SetLayerCullDistances(ReadOnlySpan<float> distances)
    {
        if (distances.Length > LayerCullDistances.Length)
            Log.Error($"Camera '{Name}' has {LayerCullDistances.Length} layers; the culling distances past the last layer are ignored ({distances.Length} given).");
        for (var layer = 0; layer < LayerCullDistances.Length; layer++)
            LayerCullDistances[layer] = layer < distances.Length ? distances[layer] : 0f;
    }

    /// <summary>
    /// Where a world point appears on the window: x and y in window pixels from the top left
    /// (as UI positions are), z the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var depth = -local.Z;
        var width = Math.Max(Engine.Screen.Width, 1);
        var height = Math.Max(Engine.Screen.Height, 1);
        // A point in the camera's own plane has no place on the window; keep it finite.
        var halfHeight = MathF.Tan(FieldOfView * MathF.PI / 360f) * (MathF.Abs(depth) < 1e-4f ? 1e-4f : depth);
        var halfWidth = halfHeight * width / height;
        return new Vector3((local.X / halfWidth + 1f) * 0.5f * width, (1f - local.Y / halfHeight) * 0.5f * height, depth);
    }

    protected internal override void OnEnabled() => Engine.Render.Registry.Add(this);

    protected internal override void OnDisabled() => Engine.Render.Registry.Remove(this);
}

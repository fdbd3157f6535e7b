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

    protected internal override void OnEnabled() => Engine.Render.Registry.Add(this);

    protected internal override void OnDisabled() => Engine.Render.Registry.Remove(this);
}

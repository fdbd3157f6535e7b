/*
 * Decides once, on the first frame, how the scene reaches the screen. With the flag on, the camera
 * draws into a smaller texture that the image displays; with it off, both the image and this
 * camera are switched off. Later changes to the fields or the screen size are not picked up.
 */
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using RenderCamera = PetCare.Platform.Rendering.Camera;

namespace PetCare.Game.Core;

/// <summary>Optionally renders the scene at a fraction of the screen resolution and shows it full screen.</summary>
public sealed class RenderingManager : Behaviour
{
    private const int DepthBits = 32;

    public RenderCamera? MainCamera;

    public RawImage? RenderImage;

    public bool UseRenderTexture;

    /// <summary>Divisor of the screen's width and height (whole-number division).</summary>
    public int DividedBy = 1;

    protected override void OnFirstFrame()
    {
        if (MainCamera is null || RenderImage is null)
        {
            Log.Error("RenderingManager needs MainCamera and RenderImage.");
            return;
        }
        if (UseRenderTexture) RenderReduced(MainCamera, RenderImage);
        else
        {
            RenderImage.GameObject.SetActive(false);
            MainCamera.Enabled = false;
        }
    }

    private void RenderReduced(RenderCamera camera, RawImage image)
    {
        var divisor = DividedBy;
        // Zero would throw in the division below, and a negative divisor would shrink the texture
        // to 1 by 1.
        if (divisor < 1)
        {
            Log.Error($"RenderingManager.DividedBy must be at least 1, not {divisor}; rendering at full size.");
            divisor = 1;
        }
        // A 1920 by 1080 screen divided by 4 gives 480 by 270; a divisor larger than a side yields
        // 0, which is raised to 1.
        var texture = new RenderTexture(Math.Max(1, Engine.Screen.Width / divisor), Math.Max(1, Engine.Screen.Height / divisor), DepthBits, TextureColorFormat.Argb32);
        texture.Create();
        camera.TargetTexture = texture;
        image.Texture = texture;
        image.GameObject.SetActive(true);
        camera.Enabled = true;
    }
}

/*
 * Checks how RenderingManager applies UseRenderTexture and DividedBy to the camera and the
 * on-screen picture. Each test calls RunFirstFrame, which builds a camera, a picture on a canvas
 * and the manager, then ticks the engine once. The results are read from the shared _camera and
 * _image fields and from the engine's log, so they mean nothing before that call.
 */
namespace PetCare.Tests.Hub;

using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using PetCare.Tests.Support;

public sealed class RenderingManagerTests
{
    private readonly Engine _engine = new();
    private Camera _camera = null!;
    private RawImage _image = null!;

    /// <summary>Camera and picture start in the opposite of the state the manager should leave them in.</summary>
    private void RunFirstFrame(int width, int height, bool useRenderTexture, int dividedBy)
    {
        _engine.Screen.Width = width;
        _engine.Screen.Height = height;
        // The screen size is set before the scene is built, so the manager finds it at whatever
        // point of its start-up it reads it.
        Stage.Load(_engine, () =>
        {
            _camera = new GameObject("Main Camera").AddComponent<Camera>();
            _camera.Enabled = !useRenderTexture;
            var canvas = UiFactory.Canvas("Canvas");
            var rect = UiFactory.Stretched("Render Image", canvas.Transform);
            _image = rect.GameObject.AddComponent<RawImage>();
            rect.GameObject.SetActive(!useRenderTexture);
            var manager = new GameObject("RenderingManager").AddComponent<RenderingManager>();
            manager.MainCamera = _camera;
            manager.RenderImage = _image;
            manager.UseRenderTexture = useRenderTexture;
            manager.DividedBy = dividedBy;
        });
        _engine.Tick(Stage.Frame);
    }

    [Theory]
    [InlineData(1920, 1080, 2, 960, 540)]
    [InlineData(1366, 768, 3, 455, 256)]
    [InlineData(1280, 720, 1, 1280, 720)]
    [InlineData(1001, 999, 10, 100, 99)]
    public void The_scene_renders_into_a_texture_of_the_screen_size_divided_by_whole_numbers(int width, int height, int dividedBy, int textureWidth, int textureHeight)
    {
        RunFirstFrame(width, height, useRenderTexture: true, dividedBy);

        var texture = _camera.TargetTexture;
        Assert.NotNull(texture);
        // Each side is divided on its own and the fraction dropped: 1366 / 3 = 455.33 gives 455,
        // and 1001 x 999 over 10 gives 100 x 99.
        Assert.Equal(new RenderTextureDescription(textureWidth, textureHeight, 32, TextureColorFormat.Argb32), texture.Description);
        Assert.True(texture.IsCreated);
        // The picture has to hold the very texture the camera draws into; an equal but separate
        // one would not show the scene.
        Assert.Same(texture, _image.Texture);
        Assert.True(_image.GameObject.ActiveInHierarchy);
        Assert.True(_camera.IsActiveAndEnabled);
        Assert.Empty(_engine.LogBook.All);
    }

    [Fact]
    public void Without_a_render_texture_the_camera_is_disabled_and_the_picture_hidden()
    {
        RunFirstFrame(1920, 1080, useRenderTexture: false, dividedBy: 2);

        Assert.False(_camera.Enabled);
        Assert.False(_image.GameObject.ActiveSelf);
        Assert.Null(_camera.TargetTexture);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_divisor_below_1_is_logged_and_the_scene_renders_at_full_size(int dividedBy)
    {
        RunFirstFrame(1920, 1080, useRenderTexture: true, dividedBy);

        Assert.Equal(1920, _camera.TargetTexture?.Width);
        Assert.Equal(1080, _camera.TargetTexture?.Height);
        // Single fails on zero or several entries, so a bad divisor must be reported exactly once,
        // with its value in the text.
        var error = Assert.Single(_engine.LogBook.All);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains($"{dividedBy}", error.Text);
    }
}

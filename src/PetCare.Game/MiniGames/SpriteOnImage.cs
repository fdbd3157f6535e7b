using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>Shows a sprite renderer that lies on a screen panel through the image beside it, colour and alpha alike.</summary>
public sealed class SpriteOnImage : Behaviour
{
    private SpriteRenderer? _sprite;
    private Image? _image;

    protected override void OnWake()
    {
        _sprite = GameObject.GetComponent<SpriteRenderer>();
        _image = GameObject.GetComponent<Image>();
    }

    protected override void OnLateStep()
    {
        if (_sprite is null || _image is null) return;
        _image.Sprite = _sprite.Sprite;
        _image.Color = _sprite.Color;
    }
}

using System.Numerics;
using PetCare.Game.Camera;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.UI;
using Color = PetCare.Platform.Rendering.Color;
using RenderCamera = PetCare.Platform.Rendering.Camera;

namespace PetCare.Game.Level;

/// <summary>
/// Makes short pop-up texts on the HUD canvas from a template: over a point of the world, or
/// where the template sits on the canvas.
/// </summary>
public sealed class FloatTextManager : Behaviour
{
    private static FloatTextManager? _Instance;

    /// <summary>The HUD canvas that receives the texts.</summary>
    public GameObject? MainCanvas;

    /// <summary>Template of one text; kept hidden, copies are shown.</summary>
    public FloatingText? TextPrefab;

    /// <summary>Colour of texts shown at the template's place.</summary>
    public Color TextMainColor = Color.White;

    /// <summary>The camera the gameplay brain drives; taken on the first frame.</summary>
    public RenderCamera? camera;

    /// <summary>The stored manager, or the result of a scene search when none is stored.</summary>
    public static FloatTextManager? Instance => SceneSingleton.LiveOrFound(ref _Instance);

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
    }

    // Texts made so far; those gone are hidden and shown again, since a copy of the template allocates.
    private readonly List<FloatingText> _made = new();

    protected override void OnFirstFrame()
    {
        camera = CameraManager.Instance?.CameraBrain?.OutputCamera;
        // One made while the level starts, so the first text in play copies nothing.
        if (TextPrefab.IsLive() && MainCanvas.IsLive()) Copy().GameObject.SetActive(false);
    }

    /// <summary>A text over a point of the world. It stays until the game slows to half speed or less.</summary>
    public void ShowText(string text, Vector3 location, Color color)
    {
        if (MakeText() is not { } shown) return;
        if (camera.IsLive())
        {
            var screen = camera.WorldToScreenPoint(location);
            shown.Transform.Position = new Vector3(screen.X, screen.Y, 0f);
        }
        else
        {
            Log.Error($"FloatTextManager on '{Name}' has no camera; '{text}' is shown where the template sits.");
        }
        shown.SetTextInfo(text, color);
    }

    /// <summary>A text where the template sits, in the main colour; the result is how long it stays, in seconds.</summary>
    public float ShowTextCenter(string text)
    {
        if (MakeText() is not { } shown) return 0f;
        shown.Init();
        return shown.SetTextInfo(text, TextMainColor);
    }

    private FloatingText? MakeText()
    {
        if (!TextPrefab.IsLive() || !MainCanvas.IsLive())
        {
            Log.Error($"FloatTextManager on '{Name}' needs a text template and a canvas.");
            return null;
        }
        if (Gone() is not { } text) return Copy();
        UiTemplate.PlaceLike(TextPrefab.Transform, text.Transform);
        text.GameObject.SetActive(true);
        text.Replay();
        return text;
    }

    private FloatingText? Gone()
    {
        for (var i = 0; i < _made.Count; i++)
            if (_made[i].IsLive() && !_made[i].GameObject.ActiveSelf && _made[i].Transform.Parent == MainCanvas!.Transform) return _made[i];
        return null;
    }

    private FloatingText Copy()
    {
        var text = UiTemplate.Copy(TextPrefab!.GameObject, MainCanvas!.Transform).GetComponent<FloatingText>()!;
        _made.Add(text);
        return text;
    }
}

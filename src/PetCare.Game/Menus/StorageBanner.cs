using System.Numerics;
using PetCare.Game.Level;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Storage;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>
/// Tells the player, once, that their progress is not being kept: a small strip at the foot of
/// the screen, over the menus and over play alike, for a few seconds. It lives across scene
/// loads, like the data manager, and counts real seconds, so a paused game shows it too.
/// </summary>
public sealed class StorageBanner : Behaviour
{
    public const string Prefix = "Progress can't be saved: ";
    public const float ShowSeconds = 8f;

    private static StorageBanner? _Instance;

    public GameObject? Strip;

    public Text? Label;

    private string? _shown;
    private float _hideAt;

    /// <summary>Builds the banner the first time; later scenes find it already there.</summary>
    public static void Ensure()
    {
        if (_Instance.IsLive()) return;
        // Above the fade cover too: a message nobody can read is not said.
        var canvas = UiFactory.Canvas("Storage Banner", sortOrder: FadeCoverFactory.SortOrder + 100);
        var strip = UiFactory.Element("Strip", canvas.Transform, MenuKit.BottomCentre, new Vector2(0f, -100f), new Vector2(1700f, 84f), new Vector2(0.5f, 1f));
        UiFactory.Panel(strip, MenuKit.Ink.WithAlpha(0.9f), cornerRadius: 42f).RaycastTarget = false;
        var label = UiFactory.Label(UiFactory.Stretched("Text", strip), "", 30f, PetCare.Platform.Rendering.Color.White, bold: true);
        var banner = canvas.GameObject.AddComponent<StorageBanner>();
        banner.Strip = strip.GameObject;
        banner.Label = label;
        strip.GameObject.SetActive(false);
    }

    protected override void OnWake()
    {
        _Instance = this;
        Engine.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void OnFrame()
    {
        var problem = StorageHealth.Problem;
        var now = Engine.Time.UnscaledElapsed;
        if (problem is not null && problem != _shown)
        {
            _shown = problem;
            _hideAt = now + ShowSeconds;
            if (Label is not null) Label.Value = Prefix + problem;
            Strip?.SetActive(true);
        }
        else if (Strip is { ActiveSelf: true } && now >= _hideAt)
        {
            Strip.SetActive(false);
        }
    }
}

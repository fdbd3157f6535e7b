using System.Collections;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Events;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>
/// Owns the full-screen fade cover: it can reveal a gameplay scene as it starts, fades the cover
/// on request and tells the scene when a fade has reached its target. While fading, the cover
/// takes every touch so nothing below it is pressed.
/// </summary>
public sealed class Fading : HubManager<Fading>
{
    /// <summary>The full-screen cover.</summary>
    public CanvasGroup? Fader;

    /// <summary>Reveal the scene when it starts: opaque for a second, then clear over a second.</summary>
    public bool FadeOutOnLoad;

    /// <summary>Fired when a fade started by <see cref="DoFading"/> reaches its target.</summary>
    public SceneEvent OnFadeEnd = new();

    /// <summary>The stored component, or the result of a scene search when none is stored.</summary>
    public static Fading? Instance => StoredOrFound;

    public override void Init()
    {
        if (FadeOutOnLoad) DoFading(FadingMode.FadeOut, 1f, 1f);
    }

    /// <summary>
    /// Cancels a fade in progress and starts again from the mode's own start: opaque for
    /// <see cref="FadingMode.FadeOut"/>, clear for <see cref="FadingMode.FadeIn"/>. After
    /// <paramref name="wait"/> seconds the opacity moves by <paramref name="Speed"/> a second.
    /// </summary>
    public void DoFading(FadingMode Mode, float Speed, float wait)
    {
        StopAllRoutines();
        StartRoutine(Fade(Mode, Speed, wait));
    }

    private IEnumerator Fade(FadingMode mode, float speed, float wait)
    {
        var target = mode == FadingMode.FadeIn ? 1f : 0f;
        var cover = Fader;
        if (cover.IsLive())
        {
            cover.BlocksRaycasts = true;
            cover.Alpha = 1f - target;
            cover.GameObject.SetActive(true);
        }
        else
        {
            Log.Error($"Fading on '{Name}' has no cover to fade; the fade only waits.");
        }
        yield return Wait.Seconds(wait);
        if (!(speed > 0f))
        {
            // A speed of zero or less would never arrive and would hold every touch for good.
            Log.Error($"Fading on '{Name}' was asked for a speed of {speed}; the cover jumps to its target.");
        }
        while (cover.IsLive() && !FloatCompare.Approximately(cover.Alpha, target) && speed > 0f)
        {
            cover.Alpha = Opacity.Towards(cover.Alpha, target, speed * Engine.Time.DeltaTime);
            yield return Wait.NextFrame;
        }
        if (cover.IsLive())
        {
            cover.Alpha = target;
            cover.BlocksRaycasts = false;
        }
        OnFadeEnd.Invoke();
    }
}

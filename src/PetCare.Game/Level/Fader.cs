using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>
/// A blink of the fade cover for scripted cuts: fade it in at one opacity unit a second, hold,
/// and fade it out again. The blink runs on this component, so a fade of <see cref="Fading"/>
/// does not cancel it.
/// </summary>
public sealed class Fader : Behaviour
{
    private const float BlinkSpeed = 1f;

    /// <summary>The fading whose cover is blinked; taken on the first frame.</summary>
    public Fading? GetFading;

    protected override void OnFirstFrame() => GetFading = Fading.Instance;

    /// <summary>Covers the screen, holds it covered for <paramref name="timer"/> seconds, and clears it.</summary>
    public void FadingAuto(float timer)
    {
        GetFading ??= Fading.Instance;
        if (GetFading?.Fader is not { } cover || !cover.IsLive())
        {
            Log.Error($"Fader on '{Name}' finds no fade cover to blink.");
            return;
        }
        StartRoutine(Blink(cover, timer));
    }

    private IEnumerator Blink(CanvasGroup cover, float timer)
    {
        while (!cover.GameObject.ActiveInHierarchy)
        {
            cover.GameObject.SetActive(true);
            yield return Wait.NextFrame;
        }
        cover.BlocksRaycasts = true;
        while (!FloatCompare.Approximately(cover.Alpha, 1f))
        {
            cover.Alpha = Opacity.Towards(cover.Alpha, 1f, BlinkSpeed * Engine.Time.DeltaTime);
            yield return Wait.NextFrame;
        }
        cover.Alpha = 1f;
        yield return Wait.Seconds(timer);
        while (!FloatCompare.Approximately(cover.Alpha, 0f))
        {
            cover.Alpha = Opacity.Towards(cover.Alpha, 0f, BlinkSpeed * Engine.Time.DeltaTime);
            yield return Wait.NextFrame;
        }
        cover.BlocksRaycasts = false;
        cover.Alpha = 0f;
    }
}

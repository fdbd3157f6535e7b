using System.Collections;
using System.Globalization;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.Events;

/// <summary>Fires its event after a delay, counting the seconds down on a label when it has one.</summary>
public sealed class DelayTriggerEvent : Behaviour
{
    public SceneEvent Events = new();

    /// <summary>Shows the seconds left while counting down; may be empty.</summary>
    public Text? TimerText;

    /// <summary>Fires <see cref="Events"/> after <paramref name="time"/> seconds of game time; at 0 within the call.</summary>
    public void TriggerEvent(float time) => StartRoutine(FireAfter(time));

    private IEnumerator FireAfter(float time)
    {
        if (float.IsNaN(time)) time = 0f;
        var label = TimerText;
        if (!label.IsLive())
        {
            yield return Wait.Seconds(time);
        }
        else
        {
            var remaining = time;
            var shown = int.MinValue;
            while (remaining != 0f && label.IsLive())
            {
                label.GameObject.SetActive(true);
                remaining = MathF.Max(0f, remaining - Engine.Time.DeltaTime);
                shown = Show(label, remaining, shown);
                yield return Wait.NextFrame;
            }
        }
        if (label.IsLive()) label.GameObject.SetActive(false);
        Events.Invoke();
    }

    /// <summary>Writes the whole seconds left, only when they change, so the countdown allocates nothing per frame.</summary>
    private static int Show(Text label, float remaining, int shown)
    {
        var seconds = (int)MathF.Round(remaining, MidpointRounding.AwayFromZero);
        if (seconds != shown) label.Value = seconds.ToString(CultureInfo.InvariantCulture);
        return seconds;
    }
}

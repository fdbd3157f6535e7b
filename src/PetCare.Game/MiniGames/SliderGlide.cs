using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Moves a slider towards a target at one unit per second of scaled time, and ends once the value
/// is approximately the target. A step that comes within that tolerance lands on the target
/// exactly: a rounding residue left below a full slider would let a later press nudge it up and
/// complete its task a second time.
/// </summary>
public static class SliderGlide
{
    public static IEnumerator Towards(Slider slider, Func<float> target)
    {
        while (!FloatCompare.Approximately(slider.Value, target()))
        {
            var next = MoveTowards(slider.Value, target(), Engine.Current!.Time.DeltaTime);
            slider.Value = FloatCompare.Approximately(next, target()) ? target() : next;
            yield return Wait.NextFrame;
        }
    }

    public static float MoveTowards(float from, float to, float step)
        => Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;
}

using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Presentation;

/// <summary>Breathes a canvas group's alpha between a low and full, on real time, to draw the eye to a hint.</summary>
public sealed class Pulse : Behaviour
{
    public CanvasGroup? Group;

    public float Lowest = 0.35f;

    public float PeriodSeconds = 1.6f;

    protected override void OnFrame()
    {
        if (Group is null) return;
        var wave = 0.5f + 0.5f * MathF.Cos(Engine.Time.UnscaledElapsed * 2f * MathF.PI / PeriodSeconds);
        Group.Alpha = Lowest + (1f - Lowest) * wave;
    }
}

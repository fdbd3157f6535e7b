/*
 * Runs a single care action from start to completion or cancellation, using a manager, slider and
 * tap button that several tasks can share. StartTask takes over the button and slider, hands the
 * actor to the manager and makes this task's completion event the manager's own. Each Tap then
 * reports progress to the manager, and OnEventEnd clears the screen when that event is raised.
 * StopTask ends the action without raising it. The manager is picked up on enabling, so that has
 * to happen before StartTask.
 */
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Events;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// One tap-driven care action (feeding, washing, mopping): each tap on its button lets the
/// actor's animation run for a moment, advances the shared slider and wipes the dirt a little.
/// </summary>
public sealed class AnimationTask : Behaviour
{
    public Button? TapButton;
    public ButtonSpriteType Sprite = ButtonSpriteType.None;
    public float TapProgress = 3f;
    public float SlowDownRate = 0.3f;
    public SpriteRenderer? SpriteToClean;
    public Animator? Actor;
    public Transform? ActorPosition;
    public AnimationTaskManager? manager;
    public SceneEvent OnTap = new();
    public SceneEvent OnTaskStart = new();
    public SceneEvent OnTaskComplete = new();
    public bool IsSlide;

    /// <summary>
    /// Replaces any manager assigned earlier. If there is no instance yet, the field is null and
    /// the manager calls below are skipped.
    /// </summary>
    protected override void OnEnabled() => manager = AnimationTaskManager.Instance;

    public void StartTask()
    {
        if (manager?.TaskSlider is { } slider) slider.Value = 0f;
        if (TapButton is not null)
        {
            TapButton.GameObject.SetActive(true);
            // The button may still carry another task's Tap; without this, one press would advance
            // both.
            TapButton.OnClick.RemoveAllListeners();
            TapButton.OnClick.AddListener(Tap);
        }
        if (ActorPosition is not null) GameManager.Instance?.SetPlayerRotationAndPosition(ActorPosition);
        manager?.StartTask(Actor, SlowDownRate);
        OnTaskStart.Invoke();
        AssignTaskCompletion();
        // The enum's number is the index into the HUD's sprite array, so the two must keep the
        // same order.
        if (Sprite != ButtonSpriteType.None && TapButton?.GetComponent<Image>() is { } image && UIManager.Instance is { } hud)
            image.Sprite = hud.ActionButtonSprite[(int)Sprite];
    }

    public void Tap()
    {
        manager?.Taping(TapProgress, IsSlide);
        TimeManager.Instance?.DoSlowmotion();
        FadeDirt();
        OnTap.Invoke();
    }

    public void StopTask()
    {
        if (manager?.TaskSlider is { } slider)
        {
            slider.GameObject.SetActive(false);
            slider.Value = 0f;
        }
        if (manager is not null)
        {
            manager.progress = 0f;
            manager.StopSlowDown();
        }
        if (manager?.TaskSlider is { } again) again.Value = 0f;
        // Speed 1 is normal playback, so the actor isn't left at the slowed rate.
        if (Actor is not null) Actor.Speed = 1f;
        if (TapButton is not null)
        {
            TapButton.GameObject.SetActive(false);
            TapButton.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>
    /// Hides the slider, button and dirt but leaves the button's listener in place; the next
    /// StartTask or StopTask removes it.
    /// </summary>
    public void OnEventEnd()
    {
        manager?.TaskSlider?.GameObject.SetActive(false);
        TapButton?.GameObject.SetActive(false);
        Log.Info("End....");
        SpriteToClean?.GameObject.SetActive(false);
    }

    public void CleaningProgress(float prog) => FadeDirt();

    /// <summary>Lowers the dirt's alpha by the frame time, keeping its colour.</summary>
    private void FadeDirt()
    {
        // With a frame time of 0.02 seconds, one tap takes the alpha from 1 to 0.98, so it is
        // OnEventEnd that finally removes the dirt.
        if (SpriteToClean is not null) SpriteToClean.Color = SpriteToClean.Color.WithAlpha(SpriteToClean.Color.A - Engine.Time.DeltaTime);
    }

    private void AssignTaskCompletion()
    {
        OnTaskComplete.RemoveAllListeners();
        // After a restart the manager already holds this task's event, so both clears act on the
        // same object. OnEventEnd must therefore be added after them, and is then present only
        // once.
        manager?.OnTaskComplete.RemoveAllListeners();
        OnTaskComplete.AddListener(OnEventEnd);
        if (manager is not null) manager.OnTaskComplete = OnTaskComplete;
    }
}

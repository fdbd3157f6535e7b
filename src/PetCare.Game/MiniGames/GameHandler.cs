using System.Collections;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Physics;
using PetCare.Platform.Routines;
using PetCare.Platform.Tweens;

namespace PetCare.Game.MiniGames;

/// <summary>
/// The sorting game: judges each object the parrot brings to a box (hearts for the right box,
/// an angry puff for a wrong one, an alert for arriving empty-handed) and completes after
/// <see cref="TaskCount"/> right deliveries. While something is carried no other pickable is offered.
/// </summary>
public sealed class GameHandler : Behaviour
{
    private const float EffectSeconds = 2f;
    private const float AlertSeconds = 3f;

    public GameObject[] Boxes = [];
    public GameObject[] PickAbles = [];
    public int TaskCount = 3;
    public GameObject? HeartParticle;
    public GameObject? AngryParticle;
    public SceneEvent OnCorrect = new();
    public SceneEvent OnWrong = new();
    public SceneEvent OnComplete = new();
    public GameObject? AlertMsg;
    public InteractableObjects? interactable;
    public ObjectThrower? ObjectThrower;
    public int count;

    protected override void OnFirstFrame() => ObjectThrower = GameManager.Instance?.Player?.GameObject.GetComponent<ObjectThrower>();

    protected override void OnFrame()
    {
        var volumesOn = ObjectThrower?.CurrentObject is null;
        foreach (var pickable in PickAbles)
            if (pickable.GetComponent<SphereCollider>() is { } volume && volume.Enabled != volumesOn) volume.Enabled = volumesOn;
    }

    public void Checker(DroperDetails droper)
    {
        // Sorted: walking past the crates on the way out judges nothing and nags about nothing.
        if (count >= TaskCount) return;
        interactable = ObjectThrower?.CurrentObject;
        if (interactable is null)
        {
            AlertMsg?.SetActive(true);
            AlertMsg?.GetComponent<Tween>()?.Restart();
            StartRoutine(StopAlertMsg());
            return;
        }
        if (interactable.ItemName != droper.ObjectName)
        {
            WrongSelection();
            return;
        }
        if (droper.Transform.ChildCount > 0) droper.Transform.GetChild(0).GameObject.SetActive(true);
        CorrectSelection();
        if (droper.GameObject.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
    }

    public void ColliderStatus(bool state)
    {
        foreach (var box in Boxes)
            if (box.GetComponent<BoxCollider>() is { } collider) collider.Enabled = state;
    }

    private void CorrectSelection()
    {
        ObjectThrower?.DeleteCurrentObject();
        HeartParticle?.SetActive(true);
        OnCorrect.Invoke();
        StartRoutine(OffObjects());
        count++;
        if (count == TaskCount) OnComplete.Invoke();
    }

    private void WrongSelection()
    {
        AngryParticle?.SetActive(true);
        OnWrong.Invoke();
        StartRoutine(OffObjects());
    }

    private IEnumerator StopAlertMsg()
    {
        yield return Wait.Seconds(AlertSeconds);
        AlertMsg?.SetActive(false);
    }

    private IEnumerator OffObjects()
    {
        yield return Wait.Seconds(EffectSeconds);
        HeartParticle?.SetActive(false);
        AngryParticle?.SetActive(false);
    }
}

using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Particles;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// The drying task's panel: the progress bar that grows on each pass of the tool into the wet
/// spot, the two hint hands, the water spray and the completion event.
/// </summary>
public sealed class SwipeManager : Behaviour
{
    private const float Dry = 0.98f;

    private static SwipeManager? _Instance;

    public Image? ProgressBar;
    public GameObject? RubHand;
    public GameObject? SelectHand;
    public SceneEvent OnDryComplete = new();
    public ParticleSystem? WaterDrops;
    public Animator? PanelAnimator;

    public static SwipeManager? Instance => SceneSingleton.LiveOrFound(ref _Instance);

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
    }

    protected override void OnFirstFrame() => SelectObject();

    public void DryProgress(float value)
    {
        if (ProgressBar is null) return;
        ProgressBar.GameObject.SetActive(true);
        // Called from trigger entries, which run in a physics step: the frame's time is what counts.
        ProgressBar.FillAmount += Engine.Time.FrameDeltaTime * value;
        if (ProgressBar.FillAmount >= Dry) OnDryComplete.Invoke();
    }

    public void SelectObject()
    {
        SelectHand?.SetActive(true);
        PanelAnimator?.Play("Select");
    }

    public void RubObject()
    {
        RubHand?.SetActive(true);
        PanelAnimator?.Play("Rubanimation");
    }

    public void OffRubObject() => RubHand?.SetActive(false);

    public void OffSelectObject() => SelectHand?.SetActive(false);
}

using System.Collections;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// The vet operation: swipe the clots away, swipe payodine on, then five stitches one after
/// another. Each swipe step fills the bar by four times the frame time per drag event. The scene
/// routes each kind of input only while its picture is live, so the steps do not check order.
/// </summary>
public sealed class OperationManager : Behaviour
{
    private const float FillRate = 4f;
    private const float StepDone = 0.98f;
    private const int LastStitch = 4;

    private static OperationManager? _Instance;

    public Image? BloodCloatsImg;
    public Image? ApplyingPayodineImg;
    public Image? ProgressBar;
    public GameObject? hand2;
    public Animator? ThumbsUp;
    public Text? infoText;
    public Image[] tools = [];
    public Image[] StitchImages = [];
    public GameObject[] StitchCol = [];
    public int counter;

    public static OperationManager? Instance => _Instance;

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
    }

    public void bloodCloats()
    {
        if (!Fill()) return;
        BloodCloatsImg?.GameObject.SetActive(false);
        ApplyingPayodineImg?.GameObject.SetActive(true);
        ProgressBar!.FillAmount = 0f;
        tools[1].GameObject.SetActive(true);
        tools[0].GameObject.SetActive(false);
        if (infoText is not null) infoText.Value = "Now Swipe to Apply Payodine";
    }

    public void Payodine()
    {
        if (!Fill()) return;
        if (infoText is not null) infoText.Value = "Use that needle to stitch here";
        if (ApplyingPayodineImg is not null)
        {
            ApplyingPayodineImg.Color = ApplyingPayodineImg.Color.WithAlpha(0.5f);
            var collider = ApplyingPayodineImg.GameObject.GetComponent<BoxCollider>();
            if (collider is not null) collider.Enabled = false;
        }
        ProgressBar!.FillAmount = 0f;
        tools[1].GameObject.SetActive(false);
        tools[2].GameObject.SetActive(true);
        StitchCol[counter].SetActive(true);
    }

    public void Stitch()
    {
        if (counter > LastStitch) return;
        StitchCol[counter].SetActive(false);
        StitchImages[counter].GameObject.SetActive(true);
        if (counter < LastStitch)
        {
            counter++;
            StartRoutine(activeNextCol());
            return;
        }
        StartRoutine(Complete());
        hand2?.SetActive(false);
    }

    /// <summary>One increment of a swipe step; true when it finished the step.</summary>
    private bool Fill()
    {
        if (ProgressBar is null) return false;
        ProgressBar.FillAmount += FillRate * Engine.Time.DeltaTime;
        return ProgressBar.FillAmount > StepDone;
    }

    private IEnumerator activeNextCol()
    {
        yield return Wait.Seconds(1f);
        StitchCol[counter].SetActive(true);
    }

    private IEnumerator Complete()
    {
        ThumbsUp?.GameObject.SetActive(true);
        yield return Wait.Seconds(2f);
    }
}

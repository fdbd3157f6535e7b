using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.Player;
using PetCare.Game.Services;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Game.Core;

/// <summary>
/// The spine of a gameplay scene: managers register their initialiser when they wake and the
/// hub runs them once on its first frame; ticking components join the per-frame broadcast
/// while enabled, so one engine callback walks them all.
/// </summary>
public sealed class GameManager : Behaviour
{
    private const string PopParameter = "Pop";

    private static GameManager? _Instance;

    /// <summary>The player character's animator; the player's object and components are reached through it.</summary>
    public Animator? Player;

    /// <summary>The point on the player at which a carried object is held.</summary>
    public Transform? Holder;

    /// <summary>Cached from the player when the hub initialises.</summary>
    public ControllerInputManager? Controller;

    public GroundMechanics? G_Mechanics;

    public readonly m_InitAll m_InitAllBehavior = new();
    public readonly TickUpdate m_TickUpdate = new();
    public readonly FixedTickUpdate m_FixedTickUpdate = new();

    /// <summary>The live hub; when none is stored, the loaded scenes are searched (the result is stored, even if nothing).</summary>
    public static GameManager? Instance => SceneSingleton.LiveOrFound(ref _Instance);

    /// <summary>Appends a manager's initialiser; a scene without a hub cannot take it.</summary>
    public static void RegisterInit(Action init) => Instance?.m_InitAllBehavior.Add(init);

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
    }

    protected override void OnFirstFrame() => InitAllBehavior();

    protected override void OnFrame()
    {
        if (m_TickUpdate.Count > 0) m_TickUpdate.Fire();
    }

    protected override void OnPhysicsStep()
    {
        if (m_FixedTickUpdate.Count > 0) m_FixedTickUpdate.Fire();
    }

    private void InitAllBehavior()
    {
        Engine.Time.TargetFrameRate = 60;
        TakePlayerLinks();
        if (m_InitAllBehavior.Count > 0) m_InitAllBehavior.Fire();
    }

    private void TakePlayerLinks()
    {
        if (!Player.IsLive()) return;
        Controller = Player.GetComponent<ControllerInputManager>();
        G_Mechanics = Player.GetComponent<GroundMechanics>();
    }

    /// <summary>Sets the engine's time scale.</summary>
    public void TimeScale(float time) => Engine.Time.TimeScale = time;

    /// <summary>Moves the player to the world placement of <paramref name="t"/> in one step.</summary>
    public void SetPlayerRotationAndPosition(Transform t)
    {
        if (Player.IsLive()) Player.Transform.SetPositionAndRotation(t.Position, t.Rotation);
    }

    /// <summary>Focus on means the player cannot steer.</summary>
    public void Focus(bool value)
    {
        if (Controller is not null) Controller.CanControl = !value;
    }

    /// <summary>The player reached a spot whose action is offered only on the ground.</summary>
    public void PopAnim(ButtonEventsAssign buttonEvents)
    {
        if (PlayerIsFlying())
        {
            SetPop(true);
            return;
        }
        SetPop(false);
        if (buttonEvents.IsLive()) buttonEvents.AssignEvents();
    }

    /// <summary>The player reached a spot whose action is offered only in flight.</summary>
    public void PopAnimForFlying(ButtonEventsAssign buttonEvents)
    {
        var flying = PlayerIsFlying();
        SetPop(!flying);
        if (!buttonEvents.IsLive()) return;
        if (flying) buttonEvents.AssignEvents();
        else buttonEvents.CancelAssignEvents();
    }

    /// <summary>The player left the spot.</summary>
    public void StopAnim(ButtonEventsAssign buttonEvents)
    {
        SetPop(false);
        if (buttonEvents.IsLive()) buttonEvents.CancelAssignEvents();
    }

    private bool PlayerIsFlying() => G_Mechanics.IsLive() && G_Mechanics.isFlying;

    /// <summary>"Pop" on the HUD's main group animator; a HUD without one shows no prompt.</summary>
    private static void SetPop(bool value)
    {
        if (UIManager.Instance?.MainGroup?.GetComponent<Animator>() is { } animator && animator.IsLive()) animator.SetBool(PopParameter, value);
    }

    public void PauseAds() => GuardedCall.Run(AddsCalling.Show_Ads, "Pause Ads Error");

    public void RewardedAds() => GuardedCall.Run(AddsCalling.Show_Rewarded_Ads, "Rewarded Ads Error");

    public void Rating() => GuardedCall.Run(AddsCalling.Show_Rating, "Rating");

    public void GoogleAnalytic(string Msg) => GuardedCall.Analytics(Msg, "error");

}

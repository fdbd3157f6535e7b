using PetCare.Platform.Core;

namespace PetCare.Game.Core;

/// <summary>
/// The spine of a gameplay scene: managers register their initialiser when they wake and the
/// hub runs them once on its first frame; ticking components join the per-frame broadcast
/// while enabled, so one engine callback walks them all.
/// </summary>
public sealed class GameManager : Behaviour
{
    private static GameManager? _Instance;

    /// <summary>The point on the player at which a carried object is held.</summary>
    public Transform? Holder;

    public readonly m_InitAll m_InitAllBehavior = new();
    public readonly TickUpdate m_TickUpdate = new();
    public readonly FixedTickUpdate m_FixedTickUpdate = new();

    /// <summary>The live hub; when none is stored, the loaded scenes are searched (the result is stored, even if nothing).</summary>
    public static GameManager? Instance
    {
        get
        {
            if (!_Instance.IsLive()) _Instance = Engine.Current?.Scenes.FindObjectOfType<GameManager>();
            return _Instance;
        }
    }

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
        if (m_InitAllBehavior.Count > 0) m_InitAllBehavior.Fire();
    }

    /// <summary>Sets the engine's time scale.</summary>
    public void TimeScale(float time) => Engine.Time.TimeScale = time;
}

using PetCare.Platform.Core;

namespace PetCare.Game.Core;

/// <summary>
/// A scene singleton the hub initialises: when it wakes it becomes its class's instance (if no
/// live one is stored) and appends its <see cref="Init"/> to the hub's initialisation
/// broadcast, or, with <see cref="InitFromGameManager"/> off, runs it on its own first frame.
/// </summary>
public abstract class HubManager<TSelf> : Behaviour where TSelf : HubManager<TSelf>
{
    private protected static TSelf? _Instance;

    public bool InitFromGameManager = true;

    /// <summary>The stored instance, without a search.</summary>
    private protected static TSelf? Stored => _Instance.IsLive() ? _Instance : null;

    /// <summary>The stored instance; when none is live, a search of the loaded scenes (its result stored).</summary>
    private protected static TSelf? StoredOrFound => SceneSingleton.LiveOrFound(ref _Instance);

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = (TSelf)this;
        if (InitFromGameManager) GameManager.RegisterInit(Init);
    }

    protected override void OnFirstFrame()
    {
        if (!InitFromGameManager) Init();
    }

    public abstract void Init();
}

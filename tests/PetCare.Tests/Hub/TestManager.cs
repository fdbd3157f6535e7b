/*
 * Lets hub tests see when and by which route a manager's Init runs. With InitFromGameManager set,
 * waking registers Init with GameManager; otherwise the first frame calls it directly.
 */
namespace PetCare.Tests.Hub;

using PetCare.Game.Core;
using PetCare.Platform.Core;

/// <summary>A manager that joins the hub the way the game's managers do, and records its initialisation.</summary>
public sealed class TestManager : Behaviour
{
    public bool InitFromGameManager = true;

    public List<string> Calls = new();

    public static TestManager On(GameObject obj, List<string> calls, bool initFromGameManager = true)
    {
        // Both fields are set after AddComponent returns, so a false flag counts only if OnWake
        // runs later than that.
        var manager = obj.AddComponent<TestManager>();
        manager.Calls = calls;
        manager.InitFromGameManager = initFromGameManager;
        return manager;
    }

    protected internal override void OnWake()
    {
        if (InitFromGameManager) GameManager.RegisterInit(Init);
    }

    protected internal override void OnFirstFrame()
    {
        if (!InitFromGameManager) Init();
    }

    public void Init() => Calls.Add($"{Name}:Init (frame {Engine.Time.FrameCount}, {Engine.Time.TargetFrameRate} fps)");
}

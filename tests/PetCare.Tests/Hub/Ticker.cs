namespace PetCare.Tests.Hub;

using PetCare.Game.Core;
using PetCare.Platform.Core;

/// <summary>A member of the hub's per-frame broadcast while enabled; records its name on each tick.</summary>
public sealed class Ticker : Behaviour, IUpdateOptimizer
{
    public List<string> Calls = new();

    /// <summary>Runs inside the tick, after it was recorded.</summary>
    public Action? DuringTick;

    public static Ticker On(GameObject obj, List<string> calls)
    {
        var ticker = obj.AddComponent<Ticker>();
        ticker.Calls = calls;
        return ticker;
    }

    protected internal override void OnEnabled() => AddUpdate();

    protected internal override void OnDisabled() => RemoveUpdate();

    public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(TickUpdate);

    public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(TickUpdate);

    public void TickUpdate()
    {
        Calls.Add(Name);
        DuringTick?.Invoke();
    }
}

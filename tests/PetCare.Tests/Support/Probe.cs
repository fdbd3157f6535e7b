namespace PetCare.Tests.Support;

using System.Collections;
using PetCare.Platform.Core;

/// <summary>Records each lifecycle callback it gets as "label:Callback" into a shared list.</summary>
public sealed class Probe : Behaviour
{
    public List<string> Calls = new();

    /// <summary>Defaults to the object's name.</summary>
    public string? Label;

    /// <summary>Runs after a callback was recorded, with the callback's name.</summary>
    public Action<string>? After;

    /// <summary>Also record physics and late steps (off by default, as they come at the clock's pace).</summary>
    public bool RecordSteps;

    public static Probe On(GameObject obj, List<string> calls, string? label = null)
    {
        var probe = obj.AddComponent<Probe>();
        probe.Calls = calls;
        probe.Label = label;
        return probe;
    }

    protected internal override void OnWake() => Record("Wake");

    protected internal override void OnEnabled() => Record("Enabled");

    protected internal override void OnFirstFrame() => Record("FirstFrame");

    protected internal override void OnFrame() => Record("Frame");

    protected internal override void OnPhysicsStep()
    {
        if (RecordSteps) Record("PhysicsStep");
    }

    protected internal override void OnLateStep()
    {
        if (RecordSteps) Record("LateStep");
    }

    protected internal override void OnDisabled() => Record("Disabled");

    protected internal override void OnDestroyed() => Record("Destroyed");

    /// <summary>A routine that records "Routine" each time it resumes, one frame apart.</summary>
    public IEnumerator RecordEveryFrame()
    {
        while (true)
        {
            yield return null;
            Record("Routine");
        }
    }

    public void Record(string callback)
    {
        Calls.Add($"{Label ?? Name}:{callback}");
        After?.Invoke(callback);
    }
}

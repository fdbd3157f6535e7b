using System.Runtime.CompilerServices;
using PetCare.Platform.Core;

namespace PetCare.Platform.Cameras;

/// <summary>The enabled shots of one engine, for its brain to choose from.</summary>
internal sealed class CameraShotRegistry
{
    private static readonly ConditionalWeakTable<Engine, CameraShotRegistry> ByEngine = new();

    // Room for a scene's shots at once, so a cutscene's switching on in play does not grow it.
    private readonly List<CameraShot> _shots = new(32);
    private long _stamps;

    public static CameraShotRegistry For(Engine engine) => ByEngine.GetValue(engine, static _ => new CameraShotRegistry());

    public long NextStamp() => ++_stamps;

    // Searched by reference: the list's own search would make the default comparer for shots
    // the first time, on the play frame of the session's first cutscene.
    public void Add(CameraShot shot)
    {
        if (IndexOf(shot) < 0) _shots.Add(shot);
    }

    public void Remove(CameraShot shot)
    {
        if (IndexOf(shot) is var index and >= 0) _shots.RemoveAt(index);
    }

    private int IndexOf(CameraShot shot)
    {
        for (var i = 0; i < _shots.Count; i++)
            if (ReferenceEquals(_shots[i], shot)) return i;
        return -1;
    }

    public void ComposeAll(float deltaTime, int frame)
    {
        for (var i = 0; i < _shots.Count; i++) _shots[i].Compose(deltaTime, frame);
    }

    /// <summary>The live shot with the highest priority; of equals, the one enabled or prioritised last.</summary>
    public CameraShot? Best()
    {
        CameraShot? best = null;
        for (var i = 0; i < _shots.Count; i++)
        {
            var shot = _shots[i];
            if (!shot.IsActiveAndEnabled) continue;
            if (best is null || shot.Priority > best.Priority || (shot.Priority == best.Priority && shot.Stamp > best.Stamp)) best = shot;
        }
        return best;
    }
}

using System.Collections;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Rendering;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>
/// One pop-up text on the HUD. It shows as long as its pop-up animation once <see cref="Init"/>
/// has run, and goes at once whenever the game runs at half speed or slower, so no pop-up hangs
/// over a pause or a slow-motion moment. A text that has gone is hidden, for its manager to show
/// again.
/// </summary>
public sealed class FloatingText : Behaviour
{
    /// <summary>At or below this time scale every floating text removes itself.</summary>
    public const float RemovalTimeScale = 0.5f;

    public Text? FloatText;

    public Animator? anim;

    /// <summary>The clips the animator plays on its first layer, as read by <see cref="Init"/>.</summary>
    public List<AnimatorClipInfo> clipinfo = new();

    /// <summary>Seconds of the first of those clips: how long the text stays.</summary>
    public float time;

    protected override void OnFrame()
    {
        if (Engine.Time.TimeScale <= RemovalTimeScale) Hide();
    }

    /// <summary>Plays the pop-up animation from its start, as on a fresh text.</summary>
    public void Replay()
    {
        // Hidden and shown again within a frame, it still has the wait of its earlier showing.
        StopAllRoutines();
        if (anim.IsLive() && anim.LayerCount > 0) anim.Play(anim.GetCurrentStateInfo(0).Name, 0, 0f);
    }

    /// <summary>Reads the pop-up animation's length and hides the text once it has played.</summary>
    public void Init()
    {
        anim = GetComponent<Animator>();
        // Read once: a text shown again plays the same clips.
        if (clipinfo.Count == 0 && anim.IsLive() && anim.LayerCount > 0) clipinfo.AddRange(anim.GetCurrentClips(0));
        time = clipinfo.Count > 0 ? clipinfo[0].Length : 0f;
        if (time <= 0f) Log.Error($"Floating text '{Name}' has no pop-up animation; it is removed at once.");
        StartRoutine(RemoveAfter(time));
    }

    /// <summary>Shows the text in the colour; the result is the pop-up's length (0 before <see cref="Init"/>).</summary>
    public float SetTextInfo(string text, Color color)
    {
        if (FloatText.IsLive())
        {
            FloatText.Value = text;
            FloatText.Color = color;
        }
        return time;
    }

    private IEnumerator RemoveAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Hide();
    }

    private void Hide() => GameObject.SetActive(false);
}

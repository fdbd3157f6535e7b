using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.Story;

/// <summary>A typewriter for any label: one character a frame.</summary>
public sealed class TypeText : Behaviour
{
    public Text? Txt;
    public string VoiceName = "";
    public bool Speak;

    /// <summary>A call while typing starts a second routine on the same label; both append.</summary>
    public void TypeSentence(string str)
    {
        if (Txt is not null) StartRoutine(Typer(Txt, str));
    }

    /// <summary>Clears the label, then appends one character and waits a frame, to the end of the sentence.</summary>
    public static IEnumerator Typer(Text label, string sentence)
    {
        label.Value = "";
        foreach (var letter in sentence)
        {
            label.Value += letter;
            yield return Wait.NextFrame;
        }
    }
}

using System.Collections;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.Story;

/// <summary>
/// Shows a sentence on a label one character a frame by revealing it rather than cutting it, so
/// no frame makes a new string and the words keep their places as they appear. One reveal is
/// kept per label and restarted for each sentence (stepped by <see cref="FrameSteps"/>), so a
/// line of dialogue allocates nothing.
/// </summary>
public sealed class SentenceReveal : IEnumerator
{
    private Text? _label;
    private string _sentence = "";
    private int _shown = -1;

    public object Current => Wait.NextFrame;

    /// <summary>Sets the reveal back to its start with a new sentence; returns itself to be started.</summary>
    public SentenceReveal Restart(Text label, string sentence)
    {
        (_label, _sentence, _shown) = (label, sentence, -1);
        return this;
    }

    public bool MoveNext()
    {
        if (_label is null) return false;
        if (_shown < 0)
        {
            _label.Value = _sentence;
            _shown = 0;
        }
        if (_shown < _sentence.Length)
        {
            _label.VisibleCharacters = ++_shown;
            return true;
        }
        _label.VisibleCharacters = int.MaxValue;
        _label = null;
        return false;
    }

    public void Reset() => _shown = -1;
}

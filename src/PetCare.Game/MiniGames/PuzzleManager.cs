/*
 * Runs rounds of the puzzle on objects that are built once and reused. StartPuzzle resets the
 * count, shows one random puzzle and readies its pieces; each call to Result then counts one
 * piece, and the call that reaches the total leads to Complete. CorrectMatch only raises its event
 * and leaves the count alone.
 */
using PetCare.Game.Events;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Events;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// The picture puzzle: picks one of the prepared puzzles (the container's children, whose
/// children are the pieces), shows its preview and counts the pieces placed on their slots.
/// </summary>
public sealed class PuzzleManager : Behaviour
{
    private static PuzzleManager? _Instance;

    public GameObject? PuzzleContainer;
    public Image? ViewImage;
    public Sprite[] PreviewSprite = [];
    public int TotalPuzzlePieces = 9;
    public bool Draging;
    public SceneEvent OnComplete = new();
    public SceneEvent OnCorrect = new();
    public ConditionalTriggerEvents? OnCompleteAdditional;
    public int solvedCount;

    public static PuzzleManager? Instance => _Instance;

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
    }

    public void StartPuzzle()
    {
        GameObject.SetActive(true);
        solvedCount = 0;
        if (PuzzleContainer is null) return;
        var container = PuzzleContainer.Transform;
        // The one index selects both the puzzle and its preview, so the container's children and
        // PreviewSprite must keep the same order.
        var k = Engine.Random.Range(0, container.ChildCount);
        for (var i = 0; i < container.ChildCount; i++) container.GetChild(i).GameObject.SetActive(false);
        if (container.ChildCount == 0) return;
        var puzzle = container.GetChild(k);
        puzzle.GameObject.SetActive(true);
        if (ViewImage is not null && k < PreviewSprite.Length) ViewImage.Sprite = PreviewSprite[k];
        for (var i = 0; i < puzzle.ChildCount; i++)
        {
            if (puzzle.GetChild(i).GameObject.GetComponent<Dragger>() is not { } piece) continue;
            piece.Enabled = true;
            piece.init();
        }
    }

    public void Result()
    {
        solvedCount++;
        // Testing for equality completes a round once: with nine pieces the ninth call fires, and
        // a further call would not.
        if (solvedCount == TotalPuzzlePieces) Complete();
    }

    public void CorrectMatch() => OnCorrect.Invoke();

    public void Complete()
    {
        Log.Info("puzzle Complete");
        // The additional event is read after these listeners have run, so a listener that sets or
        // removes it changes this same completion.
        OnComplete.Invoke();
        OnCompleteAdditional?.OnEvent();
    }

    public void AddConditionalEvent(ConditionalTriggerEvents events) => OnCompleteAdditional = events;

    public void RemoveConditionalEvent() => OnCompleteAdditional = null;
}

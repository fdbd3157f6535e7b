/*
 * Lays out the typing card and connects it to a KeyBoardScript on the card's parent. Build gives
 * that script its text label and progress slider, then Keys places three centred rows of letters
 * and a space bar. Each key goes through Key, which makes a press call alphabetFunction with that
 * key's character. The word itself is used here only for the default instruction and the slider's
 * length.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Builds the typing task: the word to type, the line that shows what is typed, the progress
/// slider (one unit per key, as many units as the word has letters) and an on-screen keyboard
/// whose keys are named "Key" and their letter.
/// </summary>
public static class TypingFactory
{
    /// <summary>
    /// Top row first. Together with the space bar these capitals are the only characters the
    /// on-screen keys can send.
    /// </summary>
    private static readonly string[] Rows = ["QWERTYUIOP", "ASDFGHJKL", "ZXCVBNM"];
    private const float KeySize = 100f;
    private const float KeyGap = 12f;

    /// <param name="instruction">The line over the card; by default it asks for the name on the tag.</param>
    public static KeyBoardScript Build(Transform parent, string word, string? instruction = null)
    {
        var card = PanelKit.Card("Typing", parent, MiniGameArt.Plum.WithAlpha(0.25f));
        var keyboard = card.Parent!.GameObject.AddComponent<KeyBoardScript>();
        PanelKit.Instruction(card, instruction ?? $"Type the name on the tag: {word}");

        var field = UiFactory.Element("Name Field", card, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(900f, 120f), new Vector2(0.5f, 0f));
        var fieldImage = UiFactory.Panel(field, Color.White, cornerRadius: 24f);
        fieldImage.OutlineWidth = 6f;
        fieldImage.OutlineColor = MiniGameArt.Plum;
        fieldImage.RaycastTarget = false;
        keyboard.myName = UiFactory.Label(UiFactory.Stretched("Typed", field), "", 72f, MiniGameArt.Ink, bold: true);

        var track = UiFactory.Element("Typing Progress", card, new Vector2(0.5f, 0f), new Vector2(0f, 310f), new Vector2(900f, 40f), new Vector2(0.5f, 0f));
        keyboard.ProgressBar = UiFactory.Slider(track, MiniGameArt.Ink.WithAlpha(0.15f), MiniGameArt.Plum);
        // A word of five letters gives a maximum of 5; an empty word gives 1, so the slider keeps
        // a range above zero.
        keyboard.ProgressBar.MaxValue = Math.Max(1, word.Length);
        keyboard.ProgressBar.Interactable = false;
        keyboard.ProgressValue = 1f;

        Keys(card, keyboard);
        return keyboard;
    }

    private static void Keys(Transform card, KeyBoardScript keyboard)
    {
        var board = UiFactory.Element("Keyboard", card, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1300f, 3 * (KeySize + KeyGap) + KeySize + 30f), new Vector2(0.5f, 1f));
        UiFactory.Panel(board, MiniGameArt.Ink.WithAlpha(0.9f), cornerRadius: 36f).RaycastTarget = false;
        for (var row = 0; row < Rows.Length; row++)
        {
            var letters = Rows[row];
            // The last key has no gap after it, so one gap comes off. Ten keys take 10 × 112 - 12
            // = 1108 units, which puts the first at x = 96 on the 1300-wide board; seven keys take
            // 772 and start at 264.
            var width = letters.Length * (KeySize + KeyGap) - KeyGap;
            for (var i = 0; i < letters.Length; i++)
            {
                var letter = letters[i].ToString();
                var x = (1300f - width) / 2f + i * (KeySize + KeyGap);
                Key(board, "Key" + letter, letter, new Vector2(x, 20f + row * (KeySize + KeyGap)), KeySize, keyboard);
            }
        }
        // The 600-wide bar is centred by x = 350 and forms a fourth row at y = 356. It needs a
        // caption because its own text, a space, would show as a blank key.
        Key(board, "KeySpace", " ", new Vector2(350f, 20f + 3 * (KeySize + KeyGap)), 600f, keyboard, "space");
    }

    private static void Key(Transform board, string name, string text, Vector2 position, float width, KeyBoardScript keyboard, string? caption = null)
    {
        var rect = UiFactory.Element(name, board, Vector2.Zero, position, new Vector2(width, KeySize), Vector2.Zero);
        var button = UiFactory.Button(rect, MiniGameArt.Paper, cornerRadius: 20f);
        UiFactory.Label(UiFactory.Stretched("Label", rect), caption ?? text, caption is null ? 56f : 40f, MiniGameArt.Ink, bold: true);
        // The handler captures this call's own parameter, so each key keeps its own character
        // although the keys are made in a loop.
        button.OnClick.AddConfigured(() => keyboard.alphabetFunction(text));
    }
}

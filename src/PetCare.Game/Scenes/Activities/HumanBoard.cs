using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// The task board of a human-mode level: the mini-game's panel, shrunk to the right of the
/// screen so the framed shot of the owner and the parrot stays in view on the left.
/// </summary>
public static class HumanBoard
{
    /// <summary>The board's size against the mini-game's full-size panel.</summary>
    public const float Scale = 0.6f;

    /// <summary>A hidden board for the level's task, on the HUD's canvas.</summary>
    public static RectTransform Build(Transform canvas, string level)
    {
        var board = UiFactory.Element(level + " Board", canvas, new Vector2(1f, 0.5f), new Vector2(-10f, 70f), new Vector2(1920f, 1080f), new Vector2(1f, 0.5f));
        board.LocalScale = new Vector3(Scale, Scale, 1f);
        // Over the HUD's play widgets, under its panels: the level's end draws on top.
        board.SetSiblingIndex(1);
        board.GameObject.SetActive(false);
        return board;
    }

    /// <summary>A panel's full-screen backdrop would veil the shot beside the board.</summary>
    public static void HideBackdrops(RectTransform board)
    {
        foreach (var panel in board.Children)
            if (panel.GetComponent<Image>() is { } backdrop) backdrop.Enabled = false;
    }
}

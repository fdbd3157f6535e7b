using System.Numerics;

namespace PetCare.Platform.UI;

/// <summary>
/// Chooses where a navigation step takes the focus: among the focusable controls on the same
/// canvas, the one that lies most directly and most closely that way (the step's share of the
/// distance over the distance squared, measured between centres on the window).
/// </summary>
internal sealed class FocusNavigator
{
    private readonly List<Selectable> _selectables;

    public FocusNavigator(List<Selectable> selectables) => _selectables = selectables;

    /// <summary>Reachable by keys: enabled, interactable, and not hidden by a group at alpha 0.</summary>
    public static bool CanFocus(Selectable selectable)
        => selectable.IsActiveAndEnabled && selectable.Navigation == NavigationMode.Automatic && selectable.Interactable
           && CanvasGroup.StateAt(selectable.Transform) is { Interactable: true, Alpha: > 0f };

    /// <summary>Where the focus starts: the top-left control of the top-most canvas that has one.</summary>
    public Selectable? First(IReadOnlyList<Canvas> canvasesInDrawOrder)
    {
        for (var i = canvasesInDrawOrder.Count - 1; i >= 0; i--)
        {
            Selectable? best = null;
            var bestCentre = Vector2.Zero;
            foreach (var candidate in _selectables)
            {
                if (!CanFocus(candidate) || RootCanvas(candidate) != canvasesInDrawOrder[i] || Centre(candidate) is not { } centre) continue;
                if (best is null || centre.Y < bestCentre.Y || (centre.Y == bestCentre.Y && centre.X < bestCentre.X))
                    (best, bestCentre) = (candidate, centre);
            }
            if (best is not null) return best;
        }
        return null;
    }

    public Selectable? Next(Selectable from, MoveDirection move)
    {
        if (Centre(from) is not { } origin) return null;
        var direction = Direction(move);
        var canvas = RootCanvas(from);
        Selectable? best = null;
        var bestScore = 0f;
        foreach (var candidate in _selectables)
        {
            if (candidate == from || !CanFocus(candidate) || RootCanvas(candidate) != canvas || Centre(candidate) is not { } centre) continue;
            var offset = centre - origin;
            var along = Vector2.Dot(direction, offset);
            if (along <= 0f) continue;
            var score = along / offset.LengthSquared();
            if (score > bestScore) (best, bestScore) = (candidate, score);
        }
        return best;
    }

    private static Vector2? Centre(Selectable selectable) => UiLayout.WindowRect(selectable.Transform, selectable.Engine.Screen)?.Centre;

    private static Canvas? RootCanvas(Selectable selectable) => selectable.GetComponentInParent<Canvas>();

    private static Vector2 Direction(MoveDirection move) => move switch
    {
        MoveDirection.Left => -Vector2.UnitX,
        MoveDirection.Right => Vector2.UnitX,
        MoveDirection.Up => -Vector2.UnitY,
        MoveDirection.Down => Vector2.UnitY,
        _ => Vector2.Zero,
    };
}

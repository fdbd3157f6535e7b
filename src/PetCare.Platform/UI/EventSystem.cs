using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Input;

namespace PetCare.Platform.UI;

/// <summary>
/// Routes the pointer and the navigation keys to the UI. The engine owns one and runs it every
/// frame right after the first-frame callbacks, before the per-frame callbacks, so a handler's
/// component has had its first frame and game code in the per-frame phase sees this frame's
/// pointer-over-UI answer. Each frame, for the mouse (pointer 0, the left button):
/// <list type="number">
/// <item>it finds the top-most raycast target under the pointer;</item>
/// <item>exit, then enter, for the objects that stopped or started being hovered (the hit object and every parent);</item>
/// <item>on a press: down to the nearest down handler (the press goes to it, or else to the nearest click handler),
/// the drag goes to the nearest drag handler, which hears initialize-potential-drag;</item>
/// <item>while held and moving: begin-drag once the press moved past the threshold, then drag each moving frame
/// (a drag of another object than the pressed one sends the press its up and cancels the click);</item>
/// <item>on a release: up to the pressed object; click if the release is over that same object, otherwise
/// drop to the nearest drop handler under the pointer when dragging; then end-drag to the dragged object;</item>
/// <item>then navigation: a step moves the focus to the nearest control that way, submit presses the focused one.</item>
/// </list>
/// </summary>
public sealed class EventSystem
{
    private readonly Engine _engine;
    private readonly PointerState _mouse = new(0);
    private readonly List<Canvas> _canvases = new();
    private readonly PointerCalls _calls = new();
    // Room for a busy screen's buttons, so one switched on in play does not grow the list.
    private readonly List<Selectable> _selectables = new(64);
    private readonly FocusNavigator _navigator;

    internal EventSystem(Engine engine)
    {
        _engine = engine;
        _navigator = new FocusNavigator(_selectables);
    }

    /// <summary>The event system of the running engine.</summary>
    public static EventSystem? Current => Engine.Current?.EventSystem;

    /// <summary>How far, in window pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Where steps and submits come from; the keyboard and the gamepad unless changed.</summary>
    public List<INavigationInput> NavigationInputs { get; } = [new KeyboardNavigation(), new GamepadNavigation()];

    /// <summary>The control with the focus: the one navigated to, or the one last pressed.</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>True while the focus is being moved by keys: the focus ring shows and submit works.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>The enabled canvases, from the first drawn to the last (sorted when asked for).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>Whether the pointer was over a raycast target this frame (the mouse is 0 and −1; other pointers are never over).</summary>
    public bool IsPointerOverUI(int pointerId = 0)
        => pointerId is 0 or -1 && _mouse.Data.PointerCurrentRaycast is { IsDestroyed: false };

    /// <summary>The pointer's event data (the mouse is 0 and −1), or null for a pointer that is not there.</summary>
    public PointerEventData? PointerData(int pointerId) => pointerId is 0 or -1 ? _mouse.Data : null;

    /// <summary>The top-most raycast target at a window point now.</summary>
    public GameObject? RaycastAt(Vector2 windowPoint) => UiRaycaster.Raycast(Canvases, _engine.Screen, windowPoint);

    /// <summary>Gives the focus to a control (or takes it away with null); with showFocus the ring shows.</summary>
    public void SetSelected(Selectable? selectable, bool showFocus = false)
    {
        var previous = Selected;
        Selected = selectable;
        FocusVisible = showFocus && selectable is not null;
        previous?.RefreshState();
        if (selectable != previous) selectable?.RefreshState();
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddSelectable(Selectable selectable)
    {
        if (!_selectables.Contains(selectable)) _selectables.Add(selectable);
    }

    internal void RemoveSelectable(Selectable selectable)
    {
        _selectables.Remove(selectable);
        if (Selected == selectable) SetSelected(null);
    }

    /// <summary>Insertion sort: the list is short and nearly always in order already, and it allocates nothing.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            for (; j >= 0 && DrawsAfter(_canvases[j], canvas); j--) _canvases[j + 1] = _canvases[j];
            _canvases[j + 1] = canvas;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
        => a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.CreationOrder > b.CreationOrder;

    /// <summary>This frame's pointer and navigation events.</summary>
    internal void Process()
    {
        var input = _engine.Input;
        ProcessPointer(_mouse, input.MousePosition, input.MouseDelta, input.WasButtonPressed(MouseButton.Left),
            input.IsButtonDown(MouseButton.Left), input.WasButtonReleased(MouseButton.Left));
        ProcessNavigation(ReadNavigation(input));
    }

    private void ProcessPointer(PointerState pointer, Vector2 position, Vector2 delta, bool pressed, bool held, bool released)
    {
        var data = pointer.Data;
        data.Position = position;
        data.Delta = delta;
        data.DragThreshold = DragThreshold;
        var hit = RaycastAt(position);
        data.PointerCurrentRaycast = hit;
        Hover(pointer, hit);
        if (pressed) Press(data, hit);
        if (held) Drag(data);
        if (released) Release(data, hit);
    }

    private void Hover(PointerState pointer, GameObject? hit)
    {
        pointer.SwapHovered();
        var now = pointer.Hovered;
        now.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent) now.Add(t.GameObject);
        foreach (var obj in pointer.Previous)
            if (!now.Contains(obj)) PointerDispatch.Execute<IPointerExitHandler>(obj, pointer.Data, _calls.Exit);
        foreach (var obj in now)
            if (!pointer.Previous.Contains(obj)) PointerDispatch.Execute<IPointerEnterHandler>(obj, pointer.Data, _calls.Enter);
        pointer.Data.PointerEnter = hit;
    }

    private void Press(PointerEventData data, GameObject? hit)
    {
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        var control = PointerDispatch.HandlerFor<Selectable>(hit)?.GetComponent<Selectable>();
        SetSelected(control is not null && FocusNavigator.CanFocus(control) ? control : null);

        data.PointerPress = PointerDispatch.ExecuteUpward<IPointerDownHandler>(hit, data, _calls.Down)
                            ?? PointerDispatch.HandlerFor<IPointerClickHandler>(hit);
        data.PointerDrag = PointerDispatch.HandlerFor<IDragHandler>(hit);
        PointerDispatch.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, _calls.InitializeDrag);
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null || !data.IsPointerMoving) return;
        if (!data.Dragging && PastThreshold(data))
        {
            PointerDispatch.Execute<IBeginDragHandler>(data.PointerDrag, data, _calls.BeginDrag);
            data.Dragging = true;
        }
        if (!data.Dragging) return;
        if (data.PointerPress != data.PointerDrag)
        {
            PointerDispatch.Execute<IPointerUpHandler>(data.PointerPress, data, _calls.Up);
            data.EligibleForClick = false;
            data.PointerPress = null;
        }
        PointerDispatch.Execute<IDragHandler>(data.PointerDrag, data, _calls.Drag);
    }

    private static bool PastThreshold(PointerEventData data)
        => !data.UseDragThreshold || Vector2.DistanceSquared(data.Position, data.PressPosition) >= data.DragThreshold * data.DragThreshold;

    private void Release(PointerEventData data, GameObject? hit)
    {
        PointerDispatch.Execute<IPointerUpHandler>(data.PointerPress, data, _calls.Up);
        var clickTarget = PointerDispatch.HandlerFor<IPointerClickHandler>(hit);
        if (data.PointerPress is not null && data.PointerPress == clickTarget && data.EligibleForClick)
            PointerDispatch.Execute<IPointerClickHandler>(data.PointerPress, data, _calls.Click);
        else if (data.PointerDrag is not null && data.Dragging)
            PointerDispatch.ExecuteUpward<IDropHandler>(hit, data, _calls.Drop);
        if (data.PointerDrag is not null && data.Dragging)
            PointerDispatch.Execute<IEndDragHandler>(data.PointerDrag, data, _calls.EndDrag);

        data.EligibleForClick = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    private NavigationCommand ReadNavigation(InputState input)
    {
        var move = MoveDirection.None;
        var submit = false;
        foreach (var source in NavigationInputs)
        {
            var command = source.Read(input);
            if (move == MoveDirection.None) move = command.Move;
            submit |= command.Submit;
        }
        return new NavigationCommand(move, submit);
    }

    private void ProcessNavigation(NavigationCommand command)
    {
        if (Selected is { } current && !FocusNavigator.CanFocus(current)) SetSelected(null);
        if (command.Move != MoveDirection.None) Step(command.Move);
        if (command.Submit && FocusVisible) Selected?.Submit();
    }

    /// <summary>A hidden focus only shows itself; a shown one moves (unless the control uses the step, as a slider does).</summary>
    private void Step(MoveDirection move)
    {
        if (Selected is not { } current)
        {
            SetSelected(_navigator.First(Canvases), showFocus: true);
            return;
        }
        if (!FocusVisible || current.Move(move))
        {
            SetSelected(current, showFocus: true);
            return;
        }
        SetSelected(_navigator.Next(current, move) ?? current, showFocus: true);
    }
}

using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Routines;

namespace PetCare.Platform.UI;

/// <summary>
/// A control the player can use: it tints its target graphic by its state (hovered, pressed,
/// focused, disabled) and can take the keyboard focus. It is interactable when its own flag and
/// every canvas group above allow it. Subclasses that override the lifecycle callbacks call the
/// base ones, which keep the control known to the event system.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _flashing;

    /// <summary>The graphic that shows the state; the object's own graphic when none is set.</summary>
    public Graphic? TargetGraphic;

    public SelectableColors Colors = SelectableColors.Default;

    public NavigationMode Navigation = NavigationMode.Automatic;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshState();
        }
    }

    public SelectionState State { get; private set; } = SelectionState.Normal;

    /// <summary>Its own flag and the canvas groups above allow use.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.StateAt(Transform).Interactable;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left) return;
        _pointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left) return;
        _pointerDown = false;
        RefreshState();
    }

    /// <summary>A navigation step while focused; true if the control used it (so the focus stays).</summary>
    protected internal virtual bool Move(MoveDirection move) => false;

    /// <summary>Enter or Space while focused.</summary>
    protected internal virtual void Submit() { }

    /// <summary>Shows the pressed look for a moment, as a key press has no release to wait for.</summary>
    protected void FlashPressed()
    {
        if (!IsActiveAndEnabled) return;
        _flashing = true;
        RefreshState();
        StartRoutine(EndFlash());
    }

    protected internal override void OnWake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnabled()
    {
        Engine.EventSystem.AddSelectable(this);
        RefreshState(instant: true);
    }

    protected internal override void OnDisabled()
    {
        _pointerInside = _pointerDown = _flashing = false;
        Engine.EventSystem.RemoveSelectable(this);
        RefreshState(instant: true);
    }

    /// <summary>Recomputes the state and fades the target graphic's tint to it.</summary>
    internal void RefreshState(bool instant = false)
    {
        var state = Evaluate();
        if (state == State && !instant) return;
        State = state;
        TargetGraphic?.CrossFadeTint(Colors.For(state), instant ? 0f : Colors.FadeSeconds);
    }

    private SelectionState Evaluate()
    {
        if (!IsInteractable()) return SelectionState.Disabled;
        if ((_pointerDown && _pointerInside) || _flashing) return SelectionState.Pressed;
        var events = Engine.EventSystem;
        if (events.FocusVisible && events.Selected == this) return SelectionState.Selected;
        return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
    }

    private IEnumerator EndFlash()
    {
        yield return Wait.RealSeconds(Colors.FadeSeconds);
        _flashing = false;
        RefreshState();
    }
}

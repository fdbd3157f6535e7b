using System.Collections;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Physics;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Something the parrot can pick up: standing in its trigger volume offers the HUD's pick button;
/// a pick holds it still for the second the "Pick" animation takes, then it follows the hold
/// point until it is let go. Letting go within that second cancels the follow, so a dropped
/// object never jumps back to the parrot.
/// </summary>
public sealed class InteractableObjects : Behaviour, IUpdateOptimizer
{
    public const int CarriedLayer = 14;
    public const int ReleasedLayer = PhysicsWorld.IgnoreRaycastLayer;
    private const float PickSeconds = 1f;

    public bool Interactable;
    public string ItemName = "";
    public SceneEvent OnPick = new();
    public Animator? Player;
    public Rigidbody? rb;
    public Transform? Holder;
    public UIManager? UIManager;
    public Button? PickButton;
    public Button? ThrowButton;
    public ObjectThrower? objectThrower;

    private Routine? _pickUp;

    // Made with the component: a method handed on as a new delegate allocates on every pick and throw.
    private readonly Action _tick, _pick, _throwing;

    public InteractableObjects()
    {
        _tick = TickUpdate;
        _pick = Pick;
        _throwing = Throwing;
    }

    protected override void OnEnabled() => AddUpdate();

    protected override void OnDisabled() => RemoveUpdate();

    public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(_tick);

    public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(_tick);

    protected override void OnFirstFrame() => GetRefferences();

    /// <summary>
    /// Also taken on the first trigger or pick: an object switched on while the parrot stands in
    /// its volume hears the enter in the next physics step, before its first frame.
    /// </summary>
    private void GetRefferences()
    {
        if (UIManager is not null && objectThrower is not null) return;
        UIManager = UIManager.Instance;
        Player = GameManager.Instance?.Player;
        objectThrower = Player?.GameObject.GetComponent<ObjectThrower>();
    }

    public void TickUpdate()
    {
        if (!Interactable || Holder is null) return;
        Transform.SetPositionAndRotation(Holder.Position, Holder.Rotation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player") ActivePickButton();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != "Player" || UIManager.Instance?.PickObjectButton is not { } button) return;
        button.GameObject.SetActive(false);
        button.OnClick.RemoveAllListeners();
    }

    private void ActivePickButton()
    {
        GetRefferences();
        Holder = GameManager.Instance?.Holder;
        PickButton = UIManager?.PickObjectButton;
        if (PickButton is null) return;
        PickButton.GameObject.SetActive(true);
        PickButton.OnClick.RemoveAllListeners();
        PickButton.OnClick.AddListener(_pick);
    }

    public void Pick()
    {
        GetRefferences();
        objectThrower?.CurrentObject?.Drop();
        Player?.SetTrigger("Pick");
        rb = GameObject.GetComponent<Rigidbody>();
        if (rb is not null) rb.IsKinematic = true;
        _pickUp = StartRoutine(PickUp());
        SetEnabled<SphereCollider>(false);
        if (objectThrower is not null) objectThrower.CurrentObject = this;
        if (PickButton is not null)
        {
            PickButton.OnClick.RemoveAllListeners();
            PickButton.GameObject.SetActive(false);
        }
        GameObject.Layer = CarriedLayer;
        OnPick.Invoke();
    }

    public void Throwing()
    {
        if (ThrowButton is not null)
        {
            ThrowButton.GameObject.SetActive(false);
            ThrowButton.OnClick.RemoveAllListeners();
        }
        Drop();
    }

    public void ActiveThrowButton()
    {
        GetRefferences();
        ThrowButton = UIManager?.ThrowObjectButton;
        if (ThrowButton is null) return;
        ThrowButton.GameObject.SetActive(true);
        ThrowButton.OnClick.RemoveAllListeners();
        ThrowButton.OnClick.AddListener(_throwing);
    }

    public void Drop()
    {
        GameObject.Layer = ReleasedLayer;
        StopFollowing();
        rb ??= GameObject.GetComponent<Rigidbody>();
        if (rb is not null) rb.IsKinematic = false;
        SetEnabled<BoxCollider>(true);
        SetEnabled<SphereCollider>(true);
    }

    public void ThrowObject()
    {
        StopFollowing();
        SetEnabled<BoxCollider>(true);
    }

    public void CancelAssigEvents(bool status)
    {
        Interactable = status;
        var button = UIManager?.ThrowObjectButton;
        if (button is null) return;
        button.GameObject.SetActive(false);
        button.OnClick.RemoveAllListeners();
    }

    public void Destroyed() => ObjectExplode.Shatter(GameObject);

    private void StopFollowing()
    {
        Interactable = false;
        StopRoutine(_pickUp);
        _pickUp = null;
    }

    private IEnumerator PickUp()
    {
        yield return Wait.Seconds(PickSeconds);
        Interactable = true;
        _pickUp = null;
    }

    private void SetEnabled<T>(bool enabled) where T : Collider
    {
        if (GameObject.GetComponent<T>() is { } collider) collider.Enabled = enabled;
    }
}

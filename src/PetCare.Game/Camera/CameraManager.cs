using PetCare.Game.Core;
using PetCare.Game.Player;
using PetCare.Platform.Animation;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Rendering;
using RenderCamera = PetCare.Platform.Rendering.Camera;

namespace PetCare.Game.Camera;

/// <summary>
/// Owns the gameplay camera: wires the free-look rig to the player, turns drag input into the
/// rig's two orbit inputs each frame, and lets scene events rotate, re-blend and shake it.
/// </summary>
public sealed class CameraManager : HubManager<CameraManager>, IUpdateOptimizer
{
    private const float TouchDragScale = 0.1f;
    private const float JoystickSideFraction = 1f / 2.5f;

    public CameraBrain? CameraBrain;

    /// <summary>The orbiting gameplay rig.</summary>
    public FreeLookRig? MainCamera;

    public RenderCamera? camera;

    public GameManager? gameManager;

    public readonly List<Animator> CameraAnimators = new();

    public ControllerInputManager? Controller;

    /// <summary>The registered manager; when none, the scene is searched and what is found registered.</summary>
    public static CameraManager? Instance => StoredOrFound;

    protected override void OnEnabled() => AddUpdate();

    protected override void OnDisabled() => RemoveUpdate();

    public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(TickUpdate);

    public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(TickUpdate);

    public void TickUpdate() => CameraInputCheck();

    public override void Init()
    {
        gameManager = GameManager.Instance;
        if (MainCamera?.GetComponent<Animator>() is { } rigAnimator) AddCameraAnimator(rigAnimator);
        camera = CameraBrain?.GetComponent<RenderCamera>();
        if (MainCamera is not null)
        {
            MainCamera.XAxis.InputAxisName = "";
            MainCamera.YAxis.InputAxisName = "";
        }
        Controller = gameManager?.Player?.GetComponent<ControllerInputManager>();
        camera?.SetLayerCullDistances(CullDistances());
    }

    private static float[] CullDistances()
    {
        var distances = new float[32];
        distances[Layers.SmallProps] = 40f;
        distances[Layers.MediumProps] = 50f;
        distances[Layers.LargeProps] = 80f;
        return distances;
    }

    /// <summary>Turns the orbit to this horizontal angle (degrees) at once.</summary>
    public void CameraRotateTo(float X)
    {
        if (MainCamera is not null) MainCamera.XAxis.Value = X;
    }

    public void SetTarget(GameObject Player)
    {
        if (MainCamera is null) return;
        MainCamera.LookAt = Player.Transform;
        MainCamera.Follow = Player.Transform;
    }

    public void Shake()
    {
        foreach (var animator in CameraAnimators) animator.Play(CameraShake.State);
    }

    public void AddCameraAnimator(Animator a)
    {
        if (!CameraAnimators.Contains(a)) CameraAnimators.Add(a);
    }

    public void BlendModeChange(BlendDefinition blend)
    {
        if (CameraBrain is not null) CameraBrain.DefaultBlend = blend;
    }

    /// <summary>
    /// Drag input to orbit input: on a desktop while the middle (or right) mouse button is
    /// held, plus the pad's right stick; on a touch screen a finger moving over the right
    /// part of the screen. Nothing turns while control is withheld.
    /// </summary>
    public void CameraInputCheck()
    {
        if (MainCamera is null) return;
        var x = MainCamera.XAxis;
        var y = MainCamera.YAxis;
        if (Controller is { CanControl: false })
        {
            x.InputAxisValue = 0f;
            y.InputAxisValue = 0f;
            return;
        }

        var input = Engine.Input;
        if (!input.IsMobilePlatform)
        {
            var dragging = input.IsButtonDown(MouseButton.Middle) || input.IsButtonDown(MouseButton.Right);
            x.InputAxisValue = (dragging ? input.MouseX : 0f) + input.GetGamepadAxis(GamepadAxis.RightX);
            y.InputAxisValue = (dragging ? input.MouseY : 0f) + input.GetGamepadAxis(GamepadAxis.RightY);
            return;
        }
        if (input.Touches.Count == 0)
        {
            x.InputAxisValue = 0f;
            y.InputAxisValue = 0f;
            return;
        }
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++) ApplyTouch(touches[i], x, y);
    }

    private void ApplyTouch(Touch touch, OrbitAxis x, OrbitAxis y)
    {
        // The event system routes only the mouse, so a finger's pointer-over test asks what UI lies under it.
        if (Engine.EventSystem.RaycastAt(touch.Position) is not null) return;
        if (touch.Phase == TouchPhase.Ended)
        {
            x.InputAxisValue = 0f;
            y.InputAxisValue = 0f;
        }
        else if (touch.Phase == TouchPhase.Moved && touch.Position.X > Engine.Screen.Width * JoystickSideFraction)
        {
            // Window pixels grow downwards; the orbit's vertical input grows upwards.
            x.InputAxisValue = touch.DeltaPosition.X * TouchDragScale;
            y.InputAxisValue = -touch.DeltaPosition.Y * TouchDragScale;
        }
    }
}

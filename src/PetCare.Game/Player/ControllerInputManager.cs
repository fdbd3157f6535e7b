using System.Numerics;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Platform.Core;

namespace PetCare.Game.Player;

/// <summary>
/// Turns the stick and the jump, run and fly buttons into one movement request a frame,
/// relative to the camera's heading. <see cref="CanControl"/> is the one switch that takes
/// control away: while it is off the parrot is fed a standstill.
/// </summary>
public sealed class ControllerInputManager : Behaviour, IUpdateOptimizer
{
    private const float WalkFactor = 0.5f;

    public bool CanControl = true;

    public GroundMechanics? m_Character;

    /// <summary>The camera whose heading is "forward" for the stick.</summary>
    public Transform? m_Cam;

    public Vector3 m_CamForward;
    public Vector3 m_Move;
    public bool m_Jump;
    public bool m_Run;
    public bool m_Fly;

    protected override void OnEnabled() => AddUpdate();

    protected override void OnDisabled() => RemoveUpdate();

    protected override void OnFirstFrame() => Init();

    public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(TickUpdate);

    public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(TickUpdate);

    public void TickUpdate() => InputHandler();

    public void Init()
    {
        if (m_Cam is null) m_Cam = CameraManager.Instance?.CameraBrain?.Transform;
        m_Character = GetComponent<GroundMechanics>();
    }

    public void InputHandler()
    {
        if (m_Character is null) return;
        if (!CanControl)
        {
            m_Character.Move(Vector3.Zero, jump: false, Fly: false);
            return;
        }

        var controls = Engine.Input.Controls;
        var h = controls.GetAxis(PlayerControls.Horizontal);
        var v = controls.GetAxis(PlayerControls.Vertical);
        if (!m_Jump) m_Jump = controls.GetButtonDown(PlayerControls.Jump);

        if (m_Cam.IsLive())
        {
            m_CamForward = Vectors.NormalizedOrZero(m_Cam.Forward * new Vector3(1f, 0f, 1f));
            m_Move = v * m_CamForward + h * m_Cam.Right;
        }
        else
        {
            m_Move = v * WorldForward + h * Vector3.UnitX;
        }

        if (controls.GetButtonDown(PlayerControls.Run)) m_Run = !m_Run;
        if (controls.GetButtonDown(PlayerControls.Fly)) m_Fly = !m_Fly;
        m_Move *= m_Run ? 1f : WalkFactor;

        m_Character.Move(m_Move, m_Jump, m_Fly);
        m_Jump = false;
    }

    /// <summary>Forward in world space (the scene's −Z).</summary>
    private static readonly Vector3 WorldForward = -Vector3.UnitZ;
}

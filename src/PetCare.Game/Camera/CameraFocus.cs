using System.Collections;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Platform.Animation;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Routines;

namespace PetCare.Game.Camera;

/// <summary>
/// Shows the player something for a few seconds: the view goes to this shot (following or
/// watching the player if asked), control is withheld meanwhile, events mark the start and the
/// end, and then the gameplay camera comes back. A scene may end the shot by hand instead.
/// </summary>
public sealed class CameraFocus : Behaviour
{
    /// <summary>Seconds between setting the end blend and switching the shot off.</summary>
    public const float EndBlendLead = 0.1f;

    public float FocusTimer = 5f;
    public int Priority = 11;
    public BlendDefinition BlendModeStart = BlendDefinition.Default;
    public BlendDefinition BlendModeEnd = BlendDefinition.Default;
    public bool OffControls = true;
    public bool OnControls = true;
    public float StartDelay;
    public float StartEventDelay;
    public float EndEventDelay;
    public bool EndManually;
    public VirtualCamera? VirtualCameraFocus;
    public bool FollowPlayer;
    public bool LookAtPlayer;
    public bool DisableAtEnd = true;
    public SceneEvent On_VirtualCameraFocus_Start = new();
    public SceneEvent On_VirtualCameraFocus_End = new();

    protected override void OnFirstFrame()
    {
        if (VirtualCameraFocus.IsLive()) VirtualCameraFocus!.GameObject.SetActive(false);
    }

    public void Focus() => StartRoutine(FocusNumerator());

    public void FocusEnd() => StartRoutine(EndManulayNumerator());

    public void SetLookAtAndTarget(Transform gameObject)
    {
        if (VirtualCameraFocus is null) return;
        VirtualCameraFocus.LookAt = gameObject;
        VirtualCameraFocus.Follow = gameObject;
    }

    // A delay of 0 goes on in the same frame: any wait, even of 0 s, lasts until the next one.
    private IEnumerator FocusNumerator()
    {
        if (StartDelay > 0f) yield return Wait.Seconds(StartDelay);
        CameraManager.Instance?.BlendModeChange(BlendModeStart);
        if (VirtualCameraFocus.IsLive())
        {
            VirtualCameraFocus!.GameObject.SetActive(true);
            VirtualCameraFocus.Priority = Priority;
            var player = GameManager.Instance?.Player;
            if (FollowPlayer && player.IsLive()) VirtualCameraFocus.Follow = player!.Transform;
            if (LookAtPlayer && player.IsLive()) VirtualCameraFocus.LookAt = player!.GetBoneTransform(HumanBone.Head);
        }
        UIManager.Instance?.Focus(OffControls);
        if (StartEventDelay > 0f) yield return Wait.Seconds(StartEventDelay);
        On_VirtualCameraFocus_Start.Invoke();
        yield return Wait.Seconds(FocusTimer);
        CameraManager.Instance?.BlendModeChange(BlendModeEnd);
        yield return Wait.Seconds(EndBlendLead);
        if (EndManually) yield break;
        HideShot();
        if (EndEventDelay > 0f) yield return Wait.Seconds(EndEventDelay);
        On_VirtualCameraFocus_End.Invoke();
        UIManager.Instance?.Focus(!OnControls);
    }

    private IEnumerator EndManulayNumerator()
    {
        HideShot();
        if (EndEventDelay > 0f) yield return Wait.Seconds(EndEventDelay);
        On_VirtualCameraFocus_End.Invoke();
        UIManager.Instance?.Focus(!OnControls);
        GameObject.SetActive(!DisableAtEnd);
    }

    private void HideShot()
    {
        if (!VirtualCameraFocus.IsLive()) return;
        VirtualCameraFocus!.GameObject.SetActive(false);
        VirtualCameraFocus.Priority = 0;
    }
}

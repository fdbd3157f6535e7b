using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Rendering;

namespace PetCare.Platform.Cameras;

/// <summary>
/// Sits beside the rendering <see cref="Camera"/> and, each late step, shows the live shot with
/// the highest priority: it moves its own object to the shot's pose and sets the camera's field
/// of view. When the live shot changes it blends from wherever the view is at that moment, by
/// the default blend in force then. The first shot it ever shows lands at once. Then the
/// view's corrections on the same object run, in this order: <see cref="CameraCollision"/>
/// keeps it out of the scenery, <see cref="CameraCutaway"/> hides what still blocks the target.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    // Frame times summed in floats fall a hair short of round durations.
    private const float FinishTolerance = 1e-5f;

    private CameraShotRegistry? _registry;
    private CameraShot? _live;
    private BlendDefinition _blend;
    private CameraPose _blendFrom;
    private float _blendElapsed;

    /// <summary>The blend used when the live shot changes.</summary>
    public BlendDefinition DefaultBlend = BlendDefinition.Default;

    /// <summary>Blend in real seconds instead of scaled ones (blends then go on while the game is paused).</summary>
    public bool IgnoreTimeScale;

    public Camera? OutputCamera { get; private set; }

    /// <summary>The shot shown (or blended to) since the latest late step.</summary>
    public CameraShot? ActiveVirtualCamera => _live;

    public bool IsBlending { get; private set; }

    protected internal override void OnWake()
    {
        _registry = CameraShotRegistry.For(Engine);
        OutputCamera = GetComponent<Camera>();
        if (OutputCamera is null) Log.Error($"CameraBrain on '{Name}' has no Camera on its object; it moves the object but sets no field of view.");
    }

    protected internal override void OnLateStep()
    {
        var deltaTime = IgnoreTimeScale ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        _registry!.ComposeAll(deltaTime, Engine.Time.FrameCount);
        var best = _registry.Best();
        if (best != _live) SwitchTo(best);
        if (_live is not null) Show(Advance(_live.Pose, deltaTime));
        Correct(deltaTime);
    }

    // Run from here rather than as late callbacks of their own, whose order is not fixed: both need the placed view.
    private void Correct(float deltaTime)
    {
        if (GetComponent<CameraCollision>() is { IsActiveAndEnabled: true } collision) collision.Resolve(_live, deltaTime);
        if (GetComponent<CameraCutaway>() is { IsActiveAndEnabled: true } cutaway) cutaway.Refresh(_live);
    }

    private void SwitchTo(CameraShot? next)
    {
        var previous = _live;
        _live = next;
        IsBlending = false;
        if (next is null || previous is null || DefaultBlend.IsCut) return;
        _blend = DefaultBlend;
        _blendFrom = new CameraPose(Transform.Position, Transform.Rotation, OutputCamera?.FieldOfView ?? next.Pose.FieldOfView);
        _blendElapsed = 0f;
        IsBlending = true;
    }

    /// <summary>The frame the switch is seen counts as the blend's first frame.</summary>
    private CameraPose Advance(CameraPose target, float deltaTime)
    {
        if (!IsBlending) return target;
        _blendElapsed += deltaTime;
        if (_blendElapsed >= _blend.Duration - FinishTolerance)
        {
            IsBlending = false;
            return target;
        }
        return CameraPose.Lerp(_blendFrom, target, _blend.WeightAt(_blendElapsed));
    }

    private void Show(CameraPose pose)
    {
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        if (OutputCamera is not null) OutputCamera.FieldOfView = pose.FieldOfView;
    }
}

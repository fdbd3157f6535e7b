using System.Numerics;

namespace PetCare.Platform.Rendering;

/// <summary>
/// A perspective view's volume between its near and far planes, for leaving out what it
/// cannot see before anything is sent to draw. Tests spheres: cheap, and never wrongly out.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 _eye, _forward, _right, _up;
    private readonly float _near, _far;
    // Each side plane's normal in (across, along) terms, unit length: (1, -tan) / sqrt(1 + tan²).
    private readonly float _sideAcross, _sideAlong, _topAcross, _topAlong;

    /// <param name="fieldOfViewDegrees">Vertical, as the camera's.</param>
    public ViewFrustum(Vector3 eye, Vector3 forward, Vector3 up, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        _eye = eye;
        _forward = Vector3.Normalize(forward);
        _right = Vector3.Normalize(Vector3.Cross(_forward, up));
        _up = Vector3.Cross(_right, _forward);
        _near = near;
        _far = far;
        var tanUp = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var tanSide = tanUp * aspect;
        (_topAcross, _topAlong) = (1f / MathF.Sqrt(1f + tanUp * tanUp), tanUp / MathF.Sqrt(1f + tanUp * tanUp));
        (_sideAcross, _sideAlong) = (1f / MathF.Sqrt(1f + tanSide * tanSide), tanSide / MathF.Sqrt(1f + tanSide * tanSide));
    }

    public static ViewFrustum Of(Camera camera, float aspect)
    {
        var eye = camera.Transform;
        return new ViewFrustum(eye.Position, eye.Forward, eye.Up, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
    }

    /// <summary>False only when the whole sphere lies outside the view.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var offset = centre - _eye;
        var along = Vector3.Dot(offset, _forward);
        if (along < _near - radius || along > _far + radius) return false;
        var across = MathF.Abs(Vector3.Dot(offset, _right));
        if (across * _sideAcross - along * _sideAlong > radius) return false;
        var above = MathF.Abs(Vector3.Dot(offset, _up));
        return above * _topAcross - along * _topAlong <= radius;
    }
}

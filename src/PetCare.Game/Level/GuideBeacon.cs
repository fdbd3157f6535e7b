using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Camera;
using PetCare.Platform.Core;
using PetCare.Platform.UI;
using RenderCamera = PetCare.Platform.Rendering.Camera;

namespace PetCare.Game.Level;

/// <summary>
/// Shows where the current target of an activity is: a glowing arrow on the HUD over the target,
/// drawn above the world so walls never hide it. A target off the view, or behind the camera,
/// keeps the arrow at the window's edge, turned towards it. Scene events point it at an item, a
/// box, a character or a spot and hide it when the task moves on; a target that is destroyed or
/// put away hides it too. It runs after the camera has moved, so it must be built after the
/// camera brain.
/// </summary>
public sealed class GuideBeacon : Behaviour
{
    private static GuideBeacon? _Instance;

    /// <summary>The marker, placed by its pivot on the window.</summary>
    public RectTransform? Marker;

    /// <summary>The arrow's picture, turned by swapping among <see cref="BeaconSprites.Arrows"/>.</summary>
    public Image? Arrow;

    /// <summary>The camera the view is drawn from; the gameplay brain's when not set.</summary>
    public RenderCamera? Camera;

    /// <summary>Metres above the target's origin the arrow points at.</summary>
    public float Height = 0.6f;

    /// <summary>Reference pixels kept between an edge-held arrow and the window's edge.</summary>
    public float EdgeMargin = 90f;

    /// <summary>Reference pixels the arrow sits above the point it shows, bobbing by <see cref="Bob"/>.</summary>
    public float Lift = 70f;

    public float Bob = 14f;

    /// <summary>The stored beacon, or the result of a scene search when none is stored.</summary>
    public static GuideBeacon? Instance => SceneSingleton.LiveOrFound(ref _Instance);

    public Transform? Target { get; private set; }

    /// <summary>Whether the arrow stands over the target (rather than at the edge) since the last step.</summary>
    public bool OnScreen { get; private set; }

    /// <summary>The arrow's point on the window, in window pixels, since the last step.</summary>
    public Vector2 ScreenPoint { get; private set; }

    /// <summary>Which of <see cref="BeaconSprites.Arrows"/> shows.</summary>
    public int Direction { get; private set; } = BeaconSprites.Down;

    public bool Showing => Target is not null && Marker.IsLive() && Marker.GameObject.ActiveSelf;

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
        Marker?.GameObject.SetActive(false);
    }

    public void PointAt(Transform target)
    {
        Target = target;
        Place();
    }

    public void PointAt(GameObject target) => PointAt(target.Transform);

    public void Hide()
    {
        Target = null;
        Marker?.GameObject.SetActive(false);
    }

    protected override void OnLateStep() => Place();

    private void Place()
    {
        if (!Marker.IsLive()) return;
        var camera = Camera.IsLive() ? Camera : Camera = CameraManager.Instance?.CameraBrain?.OutputCamera;
        var visible = Target.IsLive() && Target.GameObject.ActiveInHierarchy && camera.IsLive();
        if (Marker.GameObject.ActiveSelf != visible) Marker.GameObject.SetActive(visible);
        if (!visible) return;

        var screen = Engine.Screen;
        var scale = Canvas.ScaleFor(screen);
        var centre = new Vector2(screen.Width, screen.Height) * 0.5f;
        var projected = camera!.WorldToScreenPoint(Target!.Position + new Vector3(0f, Height, 0f));
        var offset = new Vector2(projected.X, projected.Y) - centre;
        // Behind the camera the projection comes out mirrored through the middle.
        if (projected.Z <= 0f) offset = -offset;
        var half = Vector2.Max(centre - new Vector2(EdgeMargin * scale), Vector2.One);

        OnScreen = projected.Z > 0f && MathF.Abs(offset.X) <= half.X && MathF.Abs(offset.Y) <= half.Y;
        if (OnScreen)
        {
            var bob = Bob * MathF.Sin(Engine.Time.UnscaledElapsed * 5f);
            ScreenPoint = centre + offset - new Vector2(0f, (Lift + bob) * scale);
            Direction = BeaconSprites.Down;
        }
        else
        {
            ScreenPoint = centre + ToEdge(offset, half);
            Direction = DirectionOf(offset);
        }
        Marker.Position = new Vector3(ScreenPoint, 0f);
        if (Arrow.IsLive()) Arrow.Sprite = BeaconSprites.Arrows[Direction];
    }

    /// <summary>The offset stretched or shrunk along itself to the edge of the half-size box; straight behind points down.</summary>
    private static Vector2 ToEdge(Vector2 offset, Vector2 half)
    {
        if (offset.LengthSquared() < 1e-6f) return new Vector2(0f, half.Y);
        var toSide = MathF.Abs(offset.X) > 1e-6f ? half.X / MathF.Abs(offset.X) : float.MaxValue;
        var toTop = MathF.Abs(offset.Y) > 1e-6f ? half.Y / MathF.Abs(offset.Y) : float.MaxValue;
        return offset * MathF.Min(toSide, toTop);
    }

    private static int DirectionOf(Vector2 offset)
    {
        if (offset.LengthSquared() < 1e-6f) return BeaconSprites.Down;
        var turns = MathF.Atan2(offset.Y, offset.X) / MathF.Tau;
        return ((int)MathF.Round(turns * BeaconSprites.Directions) % BeaconSprites.Directions + BeaconSprites.Directions) % BeaconSprites.Directions;
    }
}

/*
 * Checks ViewFrustum.Sees against an independent answer: the clip-space test of a matching view
 * and projection matrix for points, and hand-placed spheres for radii above zero. All cases share
 * one eye, direction and lens.
 */
using System.Numerics;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Rendering;

public sealed class ViewFrustumTests
{
    private const float Fov = 60f, Aspect = 16f / 9f, Near = 0.1f, Far = 50f;
    private static readonly Vector3 Eye = new(2f, 1.5f, 4f);
    private static readonly Vector3 Forward = Vector3.Normalize(new Vector3(0.3f, -0.2f, -1f));
    private static readonly ViewFrustum View = new(Eye, Forward, Vector3.UnitY, Fov, Aspect, Near, Far);

    [Fact]
    public void A_point_is_seen_exactly_when_the_projection_puts_it_on_screen()
    {
        var project = Matrix4x4.CreateLookAt(Eye, Eye + Forward, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(Fov * MathF.PI / 180f, Aspect, Near, Far);
        // The fixed seed makes a failure repeatable.
        var random = new Random(7);
        for (var i = 0; i < 4000; i++)
        {
            // Points fill a cube reaching 30 units either way from the eye, so many fall behind it
            // or to the side.
            var point = Eye + new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 60f;
            var clip = Vector4.Transform(new Vector4(point, 1f), project);
            // The projection maps depth to 0 to W, not -W to W, hence the different check on Z.
            var onScreen = clip.W > 0f && MathF.Abs(clip.X) <= clip.W && MathF.Abs(clip.Y) <= clip.W && clip.Z >= 0f && clip.Z <= clip.W;
            // Points on a plane itself may go either way.
            var margin = MathF.Min(MathF.Min(clip.W - MathF.Abs(clip.X), clip.W - MathF.Abs(clip.Y)), MathF.Min(clip.Z, clip.W - clip.Z));
            if (MathF.Abs(margin) < 1e-3f) continue;
            Assert.Equal(onScreen, View.Sees(point, 0f));
        }
    }

    /// <summary>
    /// At distance 5 the view is about 2.89 high and 5.13 wide from its middle. A sphere of radius
    /// 1 set 5.4 to the right reaches in to 4.4 and is seen; one set 5 up reaches down to 4 and is
    /// not.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Spheres => new()
    {
        { "ahead", Eye + Forward * 10f, 0.5f, true },
        { "behind the eye", Eye - Forward * 3f, 1f, false },
        { "behind, but reaching past the near plane", Eye - Forward * 0.5f, 1f, true },
        { "past the far plane", Eye + Forward * 52f, 1f, false },
        { "across the far plane", Eye + Forward * 50.5f, 1f, true },
        { "beside the view", Eye + Forward * 5f + Right * 12f, 1f, false },
        { "beside, with its edge inside", Eye + Forward * 5f + Right * 5.4f, 1f, true },
        { "above the view", Eye + Forward * 5f + Up * 5f, 1f, false },
        { "below, with its edge inside", Eye + Forward * 5f - Up * 3.6f, 1f, true },
        { "round the eye", Eye, 0.2f, true },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void A_sphere_is_left_out_only_when_none_of_it_is_in_view(string where, Vector3 centre, float radius, bool seen)
        => Assert.True(View.Sees(centre, radius) == seen, where);

    /// <summary>
    /// Right and Up are worked out from Forward when read, so they match the camera's own axes.
    /// </summary>
    private static Vector3 Right => Vector3.Normalize(Vector3.Cross(Forward, Vector3.UnitY));

    private static Vector3 Up => Vector3.Cross(Right, Forward);
}

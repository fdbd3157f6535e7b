/*
 * Turns a playback interval into root movement by cutting it at loop boundaries and chaining the
 * pieces. Delta picks the pieces in time order; Append samples the root at both ends of each and
 * compounds the change onto the running position and rotation. Nothing is kept between calls.
 */
using System.Numerics;

namespace PetCare.Platform.Animation;

/// <summary>The change of a clip's virtual root between two normalised playback times, in the root's own frame.</summary>
internal static class RootMotion
{
    // Frames longer than this many loops add no more cycles; such a clip is only flickering anyway.
    private const int MaxWholeLoops = 16;

    public static void Delta(AnimationClip clip, double from, double to, out Vector3 position, out Quaternion rotation)
    {
        position = Vector3.Zero;
        rotation = Quaternion.Identity;
        if (!clip.HasRootMotion || to <= from) return;
        var length = clip.Length;
        if (!clip.IsLooping)
        {
            Append(clip, clip.SecondsAt(from), clip.SecondsAt(to), ref position, ref rotation);
            return;
        }
        // From 0.75 to 2.25 on a 2 s clip, start is 1.5 s and end 0.5 s: the pieces are 1.5 to 2,
        // one whole loop, then 0 to 0.5.
        var loopsFrom = Math.Floor(from);
        var loopsTo = Math.Floor(to);
        var start = (float)((from - loopsFrom) * length);
        var end = (float)((to - loopsTo) * length);
        if (loopsFrom == loopsTo)
        {
            Append(clip, start, end, ref position, ref rotation);
            return;
        }
        Append(clip, start, length, ref position, ref rotation);
        var whole = Math.Min(loopsTo - loopsFrom - 1, MaxWholeLoops);
        for (var i = 0; i < whole; i++) Append(clip, 0f, length, ref position, ref rotation);
        Append(clip, 0f, end, ref position, ref rotation);
    }

    private static void Append(AnimationClip clip, float from, float to, ref Vector3 position, ref Quaternion rotation)
    {
        var startRotation = clip.RootRotation?.Invoke(from) ?? Quaternion.Identity;
        var endRotation = clip.RootRotation?.Invoke(to) ?? Quaternion.Identity;
        var startPosition = clip.RootPosition?.Invoke(from) ?? Vector3.Zero;
        var endPosition = clip.RootPosition?.Invoke(to) ?? Vector3.Zero;
        var intoStart = Quaternion.Inverse(Quaternion.Normalize(startRotation));
        var step = Vector3.Transform(endPosition - startPosition, intoStart);
        // The step is turned by the rotation gathered before this piece, so position must be
        // updated before rotation.
        position += Vector3.Transform(step, rotation);
        rotation = Quaternion.Normalize(rotation * intoStart * Quaternion.Normalize(endRotation));
    }
}

using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.Animation;

/// <summary>
/// The parts one animator's controller moves and the buffers that mix their poses. Every frame
/// starts from the parts' rest poses; each layer adds its clips by weight (a channel a clip does
/// not drive counts as the pose below it), then blends over the result by the layer weight.
/// Only the channels some clip drives are written back.
/// </summary>
internal sealed class PoseMixer
{
    private readonly Transform[] _parts;
    private readonly PartChannel[] _channels;
    private readonly PartPose[] _rest;
    private readonly PartPose[] _pose;
    private readonly Vector3[] _sumPosition;
    private readonly Quaternion[] _sumRotation;
    private readonly Vector3[] _sumScale;
    private readonly Vector3[] _weights; // per part: x position, y rotation, z scale
    private readonly int[][] _trackParts; // per clip of the controller: part of each track, −1 when missing

    public PoseMixer(Transform root, AnimatorController controller, Dictionary<Transform, PartPose> restPoses, Action<string, string> reportMissing)
    {
        var parts = new List<Transform>();
        var channels = new List<PartChannel>();
        var clips = controller.Clips;
        _trackParts = new int[clips.Count][];
        for (var c = 0; c < clips.Count; c++)
        {
            var tracks = clips[c].Tracks;
            var map = new int[tracks.Count];
            for (var t = 0; t < tracks.Count; t++)
            {
                var part = FindPart(root, tracks[t].Part);
                if (part is null)
                {
                    reportMissing(clips[c].Name, tracks[t].Part);
                    map[t] = -1;
                    continue;
                }
                var index = parts.IndexOf(part);
                if (index < 0)
                {
                    index = parts.Count;
                    parts.Add(part);
                    channels.Add(PartChannel.None);
                }
                channels[index] |= tracks[t].Channel;
                map[t] = index;
            }
            _trackParts[c] = map;
        }

        _parts = parts.ToArray();
        _channels = channels.ToArray();
        _rest = new PartPose[_parts.Length];
        for (var p = 0; p < _parts.Length; p++)
        {
            var part = _parts[p];
            if (!restPoses.TryGetValue(part, out var rest))
            {
                rest = new PartPose(part.LocalPosition, part.LocalRotation, part.LocalScale);
                restPoses.Add(part, rest);
            }
            _rest[p] = rest;
        }
        _pose = new PartPose[_parts.Length];
        _sumPosition = new Vector3[_parts.Length];
        _sumRotation = new Quaternion[_parts.Length];
        _sumScale = new Vector3[_parts.Length];
        _weights = new Vector3[_parts.Length];
    }

    public void BeginFrame() => Array.Copy(_rest, _pose, _rest.Length);

    public void BeginLayer()
    {
        Array.Clear(_sumPosition);
        Array.Clear(_sumRotation);
        Array.Clear(_sumScale);
        Array.Clear(_weights);
    }

    /// <summary>Adds one clip's pose at a clip time in seconds, with its share of the layer.</summary>
    public void Add(int clipIndex, AnimationClip clip, float seconds, float weight)
    {
        var parts = _trackParts[clipIndex];
        var tracks = clip.Tracks;
        for (var t = 0; t < parts.Length; t++)
        {
            var p = parts[t];
            if (p < 0) continue;
            var track = tracks[t];
            switch (track.Channel)
            {
                case PartChannel.Position:
                    _sumPosition[p] += track.Vector!(seconds) * weight;
                    _weights[p].X += weight;
                    break;
                case PartChannel.Rotation:
                    _sumRotation[p] += SameHemisphere(track.Rotation!(seconds), _sumRotation[p]) * weight;
                    _weights[p].Y += weight;
                    break;
                case PartChannel.Scale:
                    _sumScale[p] += track.Vector!(seconds) * weight;
                    _weights[p].Z += weight;
                    break;
            }
        }
    }

    /// <summary>Lays the layer's sums over the pose so far, by the layer's weight.</summary>
    public void EndLayer(float layerWeight)
    {
        for (var p = 0; p < _pose.Length; p++)
        {
            var w = _weights[p];
            ref var pose = ref _pose[p];
            if (w.X > 0f) pose.Position = Vector3.Lerp(pose.Position, _sumPosition[p] + pose.Position * Remainder(w.X), layerWeight);
            if (w.Z > 0f) pose.Scale = Vector3.Lerp(pose.Scale, _sumScale[p] + pose.Scale * Remainder(w.Z), layerWeight);
            if (w.Y > 0f)
            {
                var below = SameHemisphere(pose.Rotation, _sumRotation[p]);
                var mixed = Quaternion.Normalize(_sumRotation[p] + below * Remainder(w.Y));
                pose.Rotation = Quaternion.Slerp(pose.Rotation, mixed, layerWeight);
            }
        }
    }

    public void Write()
    {
        for (var p = 0; p < _parts.Length; p++)
        {
            var part = _parts[p];
            var channels = _channels[p];
            if ((channels & PartChannel.Position) != 0) part.LocalPosition = _pose[p].Position;
            if ((channels & PartChannel.Rotation) != 0) part.LocalRotation = _pose[p].Rotation;
            if ((channels & PartChannel.Scale) != 0) part.LocalScale = _pose[p].Scale;
        }
    }

    private static float Remainder(float weight) => Math.Max(0f, 1f - weight);

    private static Quaternion SameHemisphere(Quaternion q, Quaternion reference) => Quaternion.Dot(q, reference) < 0f ? Quaternion.Negate(q) : q;

    /// <summary>A path of names through <see cref="Transform.Find"/>, else the first descendant of that name, depth first.</summary>
    internal static Transform? FindPart(Transform root, string name)
        => name.Contains('/') ? root.Find(name) : FindDescendant(root, name);

    private static Transform? FindDescendant(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name) return child;
            if (FindDescendant(child, name) is { } found) return found;
        }
        return null;
    }
}

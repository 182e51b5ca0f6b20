using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// The bones that a set of clips animates below one object, bound by path once, and the weighted mix
/// of clip poses written to them each frame. Bones that a clip names but the model lacks are skipped.
/// Where the weights of the playing clips add up to less than 1 (a bone only the outgoing clip of a
/// cross-fade animates), the rest of the weight goes to the pose the bone had when it was bound.
/// </summary>
internal sealed class BoneRig
{
    Transform[] bones = [];
    BonePose[] rest = [];
    Vector3[] restEuler = [];
    // Mix accumulators, one slot per bone.
    Vector3[] posSum = [], scaleSum = [];
    Quaternion[] rotSum = [];
    float[] posW = [], rotW = [], scaleW = [];
    readonly Dictionary<AnimationClip, int[]> maps = new();
    bool mixing;

    public int BoneCount => bones.Length;

    /// <summary>Binds every path of the given clips below <paramref name="root"/> (allocates; not a frame path).</summary>
    public void Bind(Transform root, IEnumerable<AnimationClip?> clips)
    {
        maps.Clear();
        var found = new List<Transform>();
        var byPath = new Dictionary<string, int>();
        foreach (var clip in clips)
        {
            if (clip is null || maps.ContainsKey(clip)) continue;
            var tracks = clip.tracks;
            var map = new int[tracks.Count];
            for (int i = 0; i < tracks.Count; i++)
            {
                var path = tracks[i].path;
                if (!byPath.TryGetValue(path, out int index))
                {
                    var bone = Resolve(root, path);
                    index = bone is null ? -1 : found.IndexOf(bone);
                    if (bone is not null && index < 0) { found.Add(bone); index = found.Count - 1; }
                    byPath[path] = index;
                }
                map[i] = index;
            }
            maps[clip] = map;
        }
        int n = found.Count;
        bones = found.ToArray();
        rest = new BonePose[n];
        restEuler = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var b = bones[i];
            rest[i] = new BonePose { position = b.localPositionField, rotation = b.localRotationField, scale = b.localScaleField };
            restEuler[i] = Rotation.ToEuler(b.localRotationField);
        }
        posSum = new Vector3[n]; scaleSum = new Vector3[n]; rotSum = new Quaternion[n];
        posW = new float[n]; rotW = new float[n]; scaleW = new float[n];
    }

    /// <summary>The transform at a slash-separated path of child names below root ("" is root itself), or null.</summary>
    public static Transform? Resolve(Transform root, string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        var t = root;
        int start = 0;
        while (t is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var name = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < t.children.Count; i++)
                if (name.SequenceEqual(t.children[i].gameObjectField.name)) { next = t.children[i]; break; }
            t = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return t;
    }

    /// <summary>Track-to-bone indices of a bound clip (null when the clip was not bound).</summary>
    public int[]? MapOf(AnimationClip clip) => maps.TryGetValue(clip, out var m) ? m : null;

    public void BeginMix()
    {
        Array.Clear(posW); Array.Clear(rotW); Array.Clear(scaleW);
        Array.Clear(posSum); Array.Clear(scaleSum); Array.Clear(rotSum);
        mixing = true;
    }

    /// <summary>Adds a clip's pose at <paramref name="time"/> with <paramref name="weight"/> to the mix.</summary>
    public void Add(AnimationClip clip, int[] map, float time, float weight)
    {
        if (!mixing || weight <= 0f) return;
        var tracks = clip.tracks;
        for (int i = 0; i < map.Length && i < tracks.Count; i++)
        {
            int b = map[i];
            if (b < 0) continue;
            var track = tracks[i];
            track.Sample(time, rest[b], restEuler[b], out var pose);
            if (track.animatesPosition) { posSum[b] += pose.position * weight; posW[b] += weight; }
            if (track.animatesScale) { scaleSum[b] += pose.scale * weight; scaleW[b] += weight; }
            if (track.animatesRotation)
            {
                var q = pose.rotation;
                // Keep quaternions in one hemisphere so the weighted sum blends the short way round.
                if (rotW[b] > 0f && Quaternion.Dot(rotSum[b], q) < 0f) q = -q;
                rotSum[b] += q * weight;
                rotW[b] += weight;
            }
        }
    }

    /// <summary>Writes the mixed pose to every bone a playing clip animated.</summary>
    public void Apply()
    {
        mixing = false;
        for (int b = 0; b < bones.Length; b++)
        {
            var bone = bones[b];
            if (bone.destroyed) continue;
            if (posW[b] > 0f) bone.localPosition = Fill(posSum[b], posW[b], rest[b].position);
            if (scaleW[b] > 0f) bone.localScale = Fill(scaleSum[b], scaleW[b], rest[b].scale);
            if (rotW[b] > 0f)
            {
                var sum = rotSum[b];
                float w = rotW[b];
                if (w < 1f)
                {
                    var r = rest[b].rotation;
                    if (Quaternion.Dot(sum, r) < 0f) r = -r;
                    sum += r * (1f - w);
                }
                bone.localRotation = sum.LengthSquared() > 1e-12f ? Quaternion.Normalize(sum) : rest[b].rotation;
            }
        }
    }

    static Vector3 Fill(Vector3 sum, float w, Vector3 restValue) => w >= 1f ? sum / w : sum + restValue * (1f - w);
}

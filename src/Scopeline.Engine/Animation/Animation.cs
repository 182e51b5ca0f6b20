namespace Scopeline.Engine;

/// <summary>
/// A clip player: plays or cross-fades named clips on this object's bones (a rifle's "Shoot" and "Bolt").
/// Playing or cross-fading to a clip that is not playing, or has finished, restarts it from time 0.
/// A clip that plays once holds its last pose. Advances on the scaled frame time at frame step 9 and
/// fires the clips' events on every component of this object.
/// </summary>
public sealed class Animation : Behaviour, IAnimated
{
    /// <summary>Cross-fade length used when none is given.</summary>
    public const float DefaultFadeLength = 0.3f;

    /// <summary>The clip played on enable when <see cref="playAutomatically"/> is set.</summary>
    public AnimationClip? clip;
    public bool playAutomatically = true;

    // Serialized so that spawned copies keep their clips; the play states are per instance.
    readonly List<AnimationClip> clips = new();
    readonly List<string> clipNames = new();

    [NonSerialized] List<AnimationState>? states;
    [NonSerialized] BoneRig? rig;
    [NonSerialized] bool bound;
    [NonSerialized] bool eventsPrepared;

    /// <summary>Adds (or replaces) a clip under a name.</summary>
    public void AddClip(AnimationClip newClip, string newName)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        int i = clipNames.IndexOf(newName);
        if (i >= 0) { clips[i] = newClip; RemoveState(newName); }
        else { clips.Add(newClip); clipNames.Add(newName); }
        if (states is not null) states.Add(new AnimationState(newName, newClip));
        bound = false;
        eventsPrepared = false;
    }

    public void RemoveClip(string clipName)
    {
        int i = clipNames.IndexOf(clipName);
        if (i < 0) return;
        clips.RemoveAt(i);
        clipNames.RemoveAt(i);
        RemoveState(clipName);
        bound = false;
    }

    /// <summary>The clip added under <paramref name="clipName"/>, or null.</summary>
    public AnimationClip? GetClip(string clipName)
    {
        int i = clipNames.IndexOf(clipName);
        return i < 0 ? null : clips[i];
    }

    public int GetClipCount() => clips.Count;

    /// <summary>The play state of a named clip, or null.</summary>
    public AnimationState? this[string clipName] => Find(clipName);

    /// <summary>True when any clip is playing (not finished, not fading out).</summary>
    public bool isPlaying
    {
        get
        {
            if (states is null) return false;
            foreach (var s in states) if (s.playing) return true;
            return false;
        }
    }

    public bool IsPlaying(string clipName) => Find(clipName)?.playing ?? false;

    /// <summary>Plays a clip at full weight and stops every other; false when there is no such clip.</summary>
    public bool Play(string clipName)
    {
        var target = Find(clipName);
        if (target is null) return false;
        foreach (var s in states!)
        {
            if (ReferenceEquals(s, target)) continue;
            Disable(s);
        }
        Start(target, 1f, 0f);
        return true;
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => clip is not null && Play(NameOf(clip));

    /// <summary>Fades a clip in and every other out over <paramref name="fadeLength"/> seconds.</summary>
    public void CrossFade(string clipName, float fadeLength = DefaultFadeLength)
    {
        var target = Find(clipName);
        if (target is null) return;
        if (fadeLength <= 0f) { Play(clipName); return; }
        foreach (var s in states!)
        {
            if (ReferenceEquals(s, target) || !s.enabled) continue;
            s.targetWeight = 0f;
            s.fadeRate = 1f / fadeLength;
        }
        Start(target, target.enabled ? target.weight : 0f, 1f / fadeLength);
    }

    /// <summary>Stops every clip and rewinds it.</summary>
    public void Stop()
    {
        if (states is null) return;
        foreach (var s in states) Disable(s);
    }

    public void Stop(string clipName)
    {
        var s = Find(clipName);
        if (s is not null) Disable(s);
    }

    protected internal override void OnEnable()
    {
        host.GetSystem<AnimationSystem>().Register(this);
        if (playAutomatically && clip is not null && !isPlaying) Play();
    }

    protected internal override void OnDisable() => host.GetSystem<AnimationSystem>().Unregister(this);

    void Start(AnimationState s, float weight, float fadeRate)
    {
        if (!s.playing) s.playback.Rewind();
        s.enabled = true;
        s.weight = fadeRate <= 0f ? 1f : weight;
        s.targetWeight = 1f;
        s.fadeRate = fadeRate;
    }

    static void Disable(AnimationState s)
    {
        s.enabled = false;
        s.weight = 0f;
        s.targetWeight = 0f;
        s.playback.Rewind();
    }

    void IAnimated.PrepareEvents()
    {
        if (eventsPrepared) return;
        AnimationEventDispatch.Prepare(gameObject, clips);
        eventsPrepared = true;
    }

    void IAnimated.Advance(float deltaTime)
    {
        if (states is null) return;
        if (!bound) Bind();
        var go = gameObjectField;
        bool any = false;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.enabled) continue;
            any = true;
            if (s.weight != s.targetWeight && deltaTime > 0f)
                s.weight = s.targetWeight > s.weight
                    ? MathF.Min(s.targetWeight, s.weight + s.fadeRate * deltaTime)
                    : MathF.Max(s.targetWeight, s.weight - s.fadeRate * deltaTime);
            s.playback.Advance(deltaTime * s.speed, host, go);
            if (destroyed || go.destroyed) return;
            if (s.weight <= 0f && s.targetWeight <= 0f) s.enabled = false;
        }
        if (!any) return;
        rig!.BeginMix();
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s.enabled) rig.Add(s.clip, s.playback.map, s.playback.time, s.weight);
        }
        rig.Apply();
    }

    void Bind()
    {
        rig ??= new BoneRig();
        rig.Bind(transform, clips);
        foreach (var s in states!) s.playback.map = rig.MapOf(s.clip) ?? [];
        bound = true;
    }

    AnimationState? Find(string clipName)
    {
        if (states is null)
        {
            states = new List<AnimationState>(clips.Count);
            for (int i = 0; i < clips.Count; i++) states.Add(new AnimationState(clipNames[i], clips[i]));
        }
        foreach (var s in states) if (s.name == clipName) return s;
        return null;
    }

    string NameOf(AnimationClip c)
    {
        int i = clips.IndexOf(c);
        if (i >= 0) return clipNames[i];
        AddClip(c, c.name);
        return c.name;
    }

    void RemoveState(string clipName)
    {
        if (states is null) return;
        for (int i = states.Count - 1; i >= 0; i--) if (states[i].name == clipName) states.RemoveAt(i);
    }
}

namespace Scopeline.Engine;

/// <summary>
/// Plays the states of a shared <see cref="AnimatorController"/> on this object's bones. The integer parameter
/// "State" selects the state; a new value is picked up at the next animation step (frame step 9) and reached
/// from any state with the target state's cross-fade, blending bone poses over the fade. Writing the value
/// the animator is already in changes nothing, and so does a value the controller has no state for. Time is the scaled frame time × <see cref="speed"/> × the state's speed.
/// Clip events fire on every component of this object, also for the outgoing clip while it still has weight.
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    const int MaxLayers = 4;

    /// <summary>The state machine; shared data.</summary>
    public AnimatorController? runtimeAnimatorController;

    /// <summary>Playback speed multiplier of the whole animator.</summary>
    public float speed = 1f;

    [NonSerialized] Dictionary<string, int>? ints;
    [NonSerialized] Dictionary<string, float>? floats;
    [NonSerialized] Dictionary<string, bool>? bools;
    [NonSerialized] int stateParameter;
    [NonSerialized] bool stateParameterSet;

    [NonSerialized] BoneRig? rig;
    [NonSerialized] AnimatorController? boundController;
    [NonSerialized] AnimatorController? eventsPreparedFor;
    // Playing clips: the last entry is the current state; earlier ones fade out.
    [NonSerialized] ClipPlayback[]? layers;
    [NonSerialized] AnimatorState?[]? layerStates;
    [NonSerialized] float[]? fadeFrom;
    [NonSerialized] float[]? weights;
    [NonSerialized] int layerCount;
    [NonSerialized] float fadeElapsed, fadeLength;

    /// <summary>The value of "State" whose state is playing (or fading in), or null before the first step.</summary>
    public int? currentStateValue => layerCount > 0 ? layerStates![layerCount - 1]!.value : null;

    /// <summary>Seconds into the current state's clip.</summary>
    public float currentStateTime => layerCount > 0 ? layers![layerCount - 1].time : 0f;

    /// <summary>True while a cross-fade is running.</summary>
    public bool isInTransition => layerCount > 1;

    public void SetInteger(string name, int value)
    {
        if (name == AnimatorController.StateParameter) { stateParameter = value; stateParameterSet = true; return; }
        (ints ??= new())[name] = value;
    }

    public int GetInteger(string name)
    {
        if (name == AnimatorController.StateParameter) return stateParameterSet ? stateParameter : runtimeAnimatorController?.defaultState ?? 0;
        return ints is not null && ints.TryGetValue(name, out int v) ? v : 0;
    }

    public void SetFloat(string name, float value) => (floats ??= new())[name] = value;
    public float GetFloat(string name) => floats is not null && floats.TryGetValue(name, out float v) ? v : 0f;
    public void SetBool(string name, bool value) => (bools ??= new())[name] = value;
    public bool GetBool(string name) => bools is not null && bools.TryGetValue(name, out bool v) && v;

    /// <summary>Binds the bones of every controller clip again (after the model's hierarchy changed).</summary>
    public void Rebind()
    {
        boundController = null;
        layerCount = 0;
    }

    protected internal override void OnEnable() => host.GetSystem<AnimationSystem>().Register(this);
    protected internal override void OnDisable() => host.GetSystem<AnimationSystem>().Unregister(this);

    void IAnimated.PrepareEvents()
    {
        var controller = runtimeAnimatorController;
        if (controller is null || ReferenceEquals(controller, eventsPreparedFor)) return;
        AnimationEventDispatch.Prepare(gameObject, controller.animationClips);
        eventsPreparedFor = controller;
    }

    void IAnimated.Advance(float deltaTime)
    {
        var controller = runtimeAnimatorController;
        if (controller is null) return;
        if (!ReferenceEquals(controller, boundController)) Bind(controller);
        var wanted = controller.GetState(GetInteger(AnimatorController.StateParameter));
        if (wanted is not null && (layerCount == 0 || !ReferenceEquals(layerStates![layerCount - 1], wanted))) Enter(wanted);
        if (layerCount == 0) return;

        float dt = deltaTime * speed;
        UpdateWeights(dt);
        var go = gameObjectField;
        for (int i = 0; i < layerCount; i++)
        {
            bool incoming = i == layerCount - 1;
            if (!incoming && weights![i] <= 0f) continue;
            layers![i].Advance(dt * layerStates![i]!.speed, host, go);
            if (destroyed || go.destroyed) return;
        }
        DropFadedOut();
        rig!.BeginMix();
        for (int i = 0; i < layerCount; i++)
        {
            ref var layer = ref layers![i];
            rig.Add(layer.clip, layer.map, layer.time, weights![i]);
        }
        rig.Apply();
    }

    void Bind(AnimatorController controller)
    {
        rig ??= new BoneRig();
        rig.Bind(transform, controller.animationClips);
        boundController = controller;
        layers ??= new ClipPlayback[MaxLayers];
        layerStates ??= new AnimatorState?[MaxLayers];
        fadeFrom ??= new float[MaxLayers];
        weights ??= new float[MaxLayers];
        layerCount = 0;
    }

    void Enter(AnimatorState state)
    {
        var map = rig!.MapOf(state.clip);
        if (map is null) { Bind(runtimeAnimatorController!); map = rig.MapOf(state.clip) ?? []; }
        bool instant = layerCount == 0 || state.crossFade <= 0f;
        if (instant) layerCount = 0;
        else
        {
            if (layerCount == MaxLayers) RemoveLayer(0); // the faintest, oldest clip goes first
            for (int i = 0; i < layerCount; i++) fadeFrom![i] = weights![i];
        }
        layers![layerCount] = new ClipPlayback(state.clip, map);
        layerStates![layerCount] = state;
        fadeFrom![layerCount] = 0f;
        weights![layerCount] = instant ? 1f : 0f;
        layerCount++;
        fadeElapsed = 0f;
        fadeLength = instant ? 0f : state.crossFade;
    }

    void UpdateWeights(float dt)
    {
        if (layerCount == 1) { weights![0] = 1f; return; }
        fadeElapsed += MathF.Max(0f, dt);
        float p = fadeLength <= 0f ? 1f : MathF.Min(1f, fadeElapsed / fadeLength);
        for (int i = 0; i < layerCount - 1; i++) weights![i] = fadeFrom![i] * (1f - p);
        weights![layerCount - 1] = p;
    }

    void DropFadedOut()
    {
        for (int i = layerCount - 2; i >= 0; i--)
            if (weights![i] <= 0f) RemoveLayer(i);
    }

    void RemoveLayer(int index)
    {
        for (int i = index; i < layerCount - 1; i++)
        {
            layers![i] = layers[i + 1];
            layerStates![i] = layerStates[i + 1];
            fadeFrom![i] = fadeFrom[i + 1];
            weights![i] = weights[i + 1];
        }
        layerCount--;
        layerStates![layerCount] = null;
    }
}

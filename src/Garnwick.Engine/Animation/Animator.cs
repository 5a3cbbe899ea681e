using Garnwick.Engine.Rendering;

namespace Garnwick.Engine.Animation;

/// <summary>
/// Plays layered state machines on the parts below its object. States and times advance whether or not anything is drawn,
/// and a trigger or a play takes effect inside the call, because combat reads them on the very next frame.
/// </summary>
public sealed class Animator : Component
{
    private readonly AnimatorLayer[] layers;
    private readonly Dictionary<string, float> parameters = [];
    private readonly Action showPose;
    private Pose? pose;
    private bool poseToCheck;
    private SortingGroup? group;

    /// <param name="layers">The states of each layer, its starting state first.</param>
    public Animator(params IReadOnlyList<AnimationState>[] layers)
    {
        this.layers = [.. layers.Select(states => new AnimatorLayer(states))];
        showPose = ShowPose;
    }

    /// <summary>A clip passed one of its events.</summary>
    public event Action<string>? EventFired;

    public float Speed { get; set; } = 1;

    /// <summary>Goes on at time scale 0.</summary>
    public bool InRealTime { get; set; }

    public IEnumerable<AnimationClip> Clips => layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<AnimationClip>();

    public StateInfo State(int layer = 0) => layer < layers.Length
        ? new StateInfo(layers[layer].Current.Name, layers[layer].Progress, layers[layer].Current.Clip?.Length ?? 0)
        : new StateInfo("", 0, 0);

    public bool IsIn(string state, int layer = 0) => State(layer).Name == state;

    /// <summary>Enters a state. Without a time, asking for the looping state that is already playing changes nothing.</summary>
    public void Play(string state, int layer = 0, float? normalizedTime = null)
    {
        var next = Require(state, layer);
        if (normalizedTime is not null || next.Clip is { Loops: false } || !ReferenceEquals(next, layers[layer].Current))
            layers[layer].Enter(next, normalizedTime ?? 0, normalizedTime > 0 ? 0 : null);
    }

    public void CrossFade(string state, float seconds, int layer = 0) => layers[layer].Enter(Require(state, layer), 0, seconds);

    /// <summary>Enters the states that answer to the trigger. Triggers are never kept for later, so there is nothing to reset.</summary>
    public void SetTrigger(string trigger)
    {
        foreach (var layer in layers)
            layer.Fire(trigger);
    }

    public void SetFloat(string name, float value) => parameters[name] = value;

    public float GetFloat(string name, float unset = 0) => parameters.TryGetValue(name, out var value) ? value : unset;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    /// <summary>Back to the starting states and the rest pose, with no parameters; parts added since are picked up.</summary>
    public void Rebind()
    {
        parameters.Clear();
        Restart();
        pose?.Restore();
        poseToCheck = pose is not null;
    }

    /// <summary>Moves the parts to where the clips have them now.</summary>
    public void ShowPose()
    {
        // A pooled figure comes back as it went, and binding it anew would make garbage that outlives many collections; a
        // figure that has changed since is bound again.
        if (pose is null || (poseToCheck && !pose.StillFits()))
            pose = new Pose(Object);
        poseToCheck = false;
        pose.Show(layers);
    }

    internal void Raise(string name) => Faults.Guard(EventFired, name);

    // Posing is most of an animator's cost, and only the eye needs it: under a sorting group it waits for the drawing.
    protected override void OnEnable()
    {
        group = Object.GetInParent<SortingGroup>();
        group?.Drawing += showPose;
    }

    protected override void OnDisable()
    {
        group?.Drawing -= showPose;
        if (!Object.IsActive)
            Restart();
    }

    protected override void OnAnimate()
    {
        foreach (var layer in layers)
        {
            layer.Advance(this, Speed * (InRealTime ? Time.RealDelta : Time.Delta));
            if (layer.Current.Clip is { Show: { } show } clip)
                show(this, Pose.ShareOf(clip, layer.Progress));
        }

        if (group is null)
            ShowPose();
    }

    private void Restart()
    {
        foreach (var layer in layers)
            layer.Enter(layer.States[0], 0, 0);
    }

    private AnimationState Require(string state, int layer) =>
        (layer < layers.Length ? layers[layer].Find(state) : null)
        ?? throw new ArgumentException($"{this} has no state \"{state}\" on layer {layer}.", nameof(state));
}

using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> for its object: parameters set by game code choose states
/// through the controller's transitions; a state plays at animator speed × state speed (× its speed
/// parameter) on scaled time; events of a state call a named method on the object's behaviours when
/// play passes their time. Animators step after the behaviours' Update, once a frame.
/// Disabling the animator (or its object) resets it to the default state and parameters.
/// An unknown parameter or state is reported once and changes nothing.
/// </summary>
public sealed partial class Animator : Behaviour
{
    public AnimatorController? runtimeAnimatorController;

    public float speed = 1f;

    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly HashSet<string> _triggers = new();
    private readonly HashSet<string> _reported = new();
    private AnimatorController? _bound;
    private AnimatorControllerData.StateData? _state;
    private float _stateTime;

    /// <summary>The state playing now, or an empty info without a controller.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0)
    {
        EnsureBound();
        if (_state is null) return new AnimatorStateInfo("", 0f, 0f, false);
        float length = MathF.Max(_state.length, 1e-4f);
        return new AnimatorStateInfo(_state.name, _state.length, _stateTime / length, _state.loop);
    }

    public bool HasState(string stateName) => runtimeAnimatorController != null && runtimeAnimatorController.FindState(stateName) is not null;

    public void SetBool(string name, bool value) { if (Check(name, AnimatorParameterType.Bool)) _bools[name] = value; }
    public bool GetBool(string name) => Check(name, AnimatorParameterType.Bool) && _bools.GetValueOrDefault(name);

    public void SetInteger(string name, int value) { if (Check(name, AnimatorParameterType.Int)) _ints[name] = value; }
    public int GetInteger(string name) => Check(name, AnimatorParameterType.Int) ? _ints.GetValueOrDefault(name) : 0;

    public void SetFloat(string name, float value) { if (Check(name, AnimatorParameterType.Float)) _floats[name] = value; }
    public float GetFloat(string name) => Check(name, AnimatorParameterType.Float) ? _floats.GetValueOrDefault(name) : 0f;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) { if (Check(name, AnimatorParameterType.Trigger)) _triggers.Add(name); }
    public void ResetTrigger(string name) { if (Check(name, AnimatorParameterType.Trigger)) _triggers.Remove(name); }
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Jumps to <paramref name="stateName"/> at <paramref name="normalizedTime"/> (0: its start).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        EnsureBound();
        var controller = runtimeAnimatorController;
        var state = controller != null ? controller.FindState(stateName) : null;
        if (state is null) { ReportOnce($"state:{stateName}", $"Animator {name}: no state \"{stateName}\""); return; }
        Enter(state, MathF.Max(0f, normalizedTime) * state.length);
    }

    /// <summary>Drops parameters and goes back to the default state (an object reused from a pool).</summary>
    public void Rebind()
    {
        _bound = null;
        EnsureBound();
    }

    protected override void OnEnable()
    {
        EnsureBound();
        AnimatorSystem.Instance.Add(this);
    }

    /// <summary>Like a fresh animator when enabled again: default state, default parameters, resting pose.</summary>
    protected override void OnDisable()
    {
        AnimatorSystem.Instance.Remove(this);
        ResetMotion();
        _bound = null;
    }

    private bool Check(string parameter, AnimatorParameterType type)
    {
        EnsureBound();
        var controller = runtimeAnimatorController;
        var p = controller != null ? controller.FindParameter(parameter) : null;
        if (p is not null && p.type == type) return true;
        ReportOnce($"param:{parameter}", p is null
            ? $"Animator {name}: parameter \"{parameter}\" does not exist"
            : $"Animator {name}: parameter \"{parameter}\" is a {p.type}, not a {type}");
        return false;
    }

    private void ReportOnce(string key, string message)
    {
        if (_reported.Add(key)) Log.Warning(message);
    }

    private void EnsureBound()
    {
        var controller = runtimeAnimatorController;
        if (ReferenceEquals(controller, _bound) && (ReferenceEquals(controller, null) || controller == _bound)) return;
        _bound = controller;
        _floats.Clear(); _ints.Clear(); _bools.Clear(); _triggers.Clear();
        _state = null;
        ResetMotion();
        if (controller == null) return;
        foreach (var p in controller.Data.parameters)
        {
            switch (p.type)
            {
                case AnimatorParameterType.Float: _floats[p.name] = p.defaultFloat; break;
                case AnimatorParameterType.Int: _ints[p.name] = p.defaultInt; break;
                case AnimatorParameterType.Bool: _bools[p.name] = p.defaultBool; break;
            }
        }
        var first = controller.Data.defaultState.Length > 0 ? controller.FindState(controller.Data.defaultState) : controller.Data.states[0];
        _state = first;
        _stateTime = 0f;
    }
}

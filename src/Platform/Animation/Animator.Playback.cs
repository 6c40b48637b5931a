/*
 * Advances the current state once per step, in a fixed order: bind the controller, take at most
 * one transition, move the play time, fire the events it passed, then write the procedural motion
 * to the transform. The parameter tables, current state and play time are shared with the rest of
 * the class, whose setters and jumps only change them; their effect shows at the next step. Events
 * reach game code by reflection, and that code may itself change the state in the middle of a
 * step.
 */
using System.Numerics;
using System.Reflection;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Bounds the catch-up after a long step or with a very short state; events of loops beyond it
    /// are dropped.
    /// </summary>
    private const int MAX_LOOPS_PER_STEP = 64;

    /// <summary>
    /// Shared by all animators and guarded by its own lock. A null value records that the type has
    /// no fitting method, so the search is not repeated.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> _receivers = new();

    // Procedural motion is added to the pose the object had, which others may still move.
    private bool _moved;
    /// <summary>
    /// For position, rotation and scale alike: base is the resting pose, offset (or factor) the
    /// motion added last, written the value last stored, by which a change from elsewhere is
    /// recognised.
    /// </summary>
    private Vector3 _basePosition, _writtenPosition, _offsetPosition;
    private Quaternion _baseRotation = Quaternion.Identity, _writtenRotation = Quaternion.Identity, _offsetRotation = Quaternion.Identity;
    private Vector3 _baseScale = Vector3.One, _writtenScale = Vector3.One, _scaleFactor = Vector3.One;

    /// <summary>One animator step of <paramref name="deltaTime"/> scaled seconds.</summary>
    internal void Step(float deltaTime)
    {
        EnsureBound();
        if (_state is null || runtimeAnimatorController == null) return;
        TryTransition(runtimeAnimatorController);

        var state = _state;
        float rate = speed * state.speed;
        // A missing speed parameter reads as 0 and so freezes the state.
        if (state.speedParameter.Length > 0) rate *= _floats.GetValueOrDefault(state.speedParameter);
        float from = _stateTime;
        // Time never runs backwards: a negative rate holds the state where it is.
        _stateTime += MathF.Max(0f, deltaTime * rate);
        FireEvents(state, from, _stateTime);
        // An event may have switched the state; the new one then gets its motion at the next step.
        if (ReferenceEquals(state, _state)) ApplyMotion(state);
    }

    /// <summary>
    /// Here time is in seconds, not normalized. Events earlier than it are skipped, as the next
    /// step starts from it.
    /// </summary>
    private void Enter(AnimatorControllerData.StateData state, float time)
    {
        _state = state;
        _stateTime = time;
    }

    /// <summary>
    /// The first transition in list order that passes every test wins, so the order in the
    /// controller's data is a priority.
    /// </summary>
    private void TryTransition(AnimatorController controller)
    {
        // Not wrapped for looping states: after 2.5 loops it is 2.5, so an exit time of 0.9 holds
        // from then on, not once per loop.
        float normalized = _stateTime / MathF.Max(_state!.length, 1e-4f);
        foreach (var t in controller.Data.transitions)
        {
            bool fromAny = t.from == AnimatorController.ANY_STATE;
            if (!fromAny && t.from != _state.name) continue;
            // Without a set trigger, a condition that stays true would restart the current state
            // on every step.
            if (fromAny && t.to == _state.name && !AnyTriggerSet(t.conditions)) continue;
            if (t.exitTime >= 0f && normalized < t.exitTime) continue;
            if (t.conditions.Count == 0 && t.exitTime < 0f) continue;
            if (!AllHold(t.conditions)) continue;
            // Only the transition taken uses up its triggers; those of rejected ones stay set.
            foreach (var c in t.conditions) _triggers.Remove(c.parameter);
            Enter(controller.FindState(t.to)!, 0f);
            return;
        }
    }

    // Plain loops: a lambda or method group here would allocate on every frame of every animator.
    private bool AnyTriggerSet(List<AnimatorControllerData.ConditionData> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (_triggers.Contains(conditions[i].parameter)) return true;
        return false;
    }

    private bool AllHold(List<AnimatorControllerData.ConditionData> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    /// <summary>
    /// A trigger that isn't set is in none of the tables, so it ends as NaN and fails in every
    /// mode, IfNot included.
    /// </summary>
    private bool Holds(AnimatorControllerData.ConditionData c)
    {
        if (_triggers.Contains(c.parameter)) return c.mode == AnimatorConditionMode.If;
        if (_bools.TryGetValue(c.parameter, out bool b)) return c.mode == AnimatorConditionMode.If ? b : c.mode == AnimatorConditionMode.IfNot && !b;
        float value = _floats.TryGetValue(c.parameter, out float f) ? f : _ints.TryGetValue(c.parameter, out int i) ? i : float.NaN;
        if (float.IsNaN(value)) return false;
        return c.mode switch
        {
            AnimatorConditionMode.Greater => value > c.threshold,
            AnimatorConditionMode.Less => value < c.threshold,
            AnimatorConditionMode.Equals => value == c.threshold,
            AnimatorConditionMode.NotEqual => value != c.threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Events whose time lies in [from, to) of the state's play, each loop for looping states. A state that
    /// does not loop fires its events at or past its end once, when play reaches the end: a transition at
    /// exit time 1 leaves the state on the next step, so an end event must not wait for time to pass it.
    /// </summary>
    private void FireEvents(AnimatorControllerData.StateData state, float from, float to)
    {
        if (state.events.Count == 0 || to <= from) return;
        float length = MathF.Max(state.length, 1e-4f);
        int firstLoop = state.loop ? (int)(from / length) : 0;
        // Example with length 1 and an event at 0.05: a step from 0.9 to 1.1 covers loops 0 and 1,
        // and the event fires in loop 1 at 1.05.
        int lastLoop = state.loop ? Math.Min((int)(to / length), firstLoop + MAX_LOOPS_PER_STEP) : 0;
        for (int loop = firstLoop; loop <= lastLoop; loop++)
        {
            foreach (var e in state.events)
            {
                float at = e.time + loop * length;
                bool due = !state.loop && at >= length
                    ? from < length && to >= length
                    : at >= from && at < to;
                if (!due) continue;
                SendEvent(e);
                // A receiver changed the state or switched the animator off, so the remaining
                // events no longer apply.
                if (!ReferenceEquals(state, _state) || !isActiveAndEnabled) return;
            }
        }
    }

    private void SendEvent(AnimatorControllerData.EventData e)
    {
        bool received = false;
        foreach (var b in gameObject.GetComponents<Behaviour>())
        {
            var method = ReceiverOf(b.GetType(), e.function);
            if (method is null) continue;
            received = true;
            var parameters = method.GetParameters();
            object?[] args = parameters.Length == 0 ? Array.Empty<object?>() : new object?[] { ArgumentFor(parameters[0].ParameterType, e) };
            // Invoke wraps what the receiver throws; the inner exception is logged and the other
            // behaviours are still called.
            try { method.Invoke(b, args); }
            catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, $"Animator event {e.function} on {b.name}"); }
        }
        if (!received) ReportOnce($"event:{e.function}", $"Animator {name}: animation event \"{e.function}\" has no receiver");
    }

    /// <summary>
    /// Must cover the same parameter types that ReceiverOf accepts; the event data itself is the
    /// fallback.
    /// </summary>
    private static object? ArgumentFor(Type type, AnimatorControllerData.EventData e) =>
        type == typeof(string) ? e.stringParameter : type == typeof(float) ? e.floatParameter : type == typeof(int) ? e.intParameter : e;

    private static MethodInfo? ReceiverOf(Type type, string function)
    {
        lock (_receivers)
        {
            if (_receivers.TryGetValue((type, function), out var cached)) return cached;
            MethodInfo? found = null;
            // Walks up type by type because reflection on a derived type leaves out private
            // methods of its bases; the most derived match wins.
            for (var t = type; t is not null && found is null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != function || m.IsGenericMethod) continue;
                    var ps = m.GetParameters();
                    if (ps.Length == 0 || (ps.Length == 1 && (ps[0].ParameterType == typeof(string) || ps[0].ParameterType == typeof(float)
                        || ps[0].ParameterType == typeof(int) || ps[0].ParameterType == typeof(AnimatorControllerData.EventData))))
                    {
                        found = m;
                        break;
                    }
                }
            }
            _receivers[(type, function)] = found;
            return found;
        }
    }

    private void ApplyMotion(AnimatorControllerData.StateData state)
    {
        var motion = state.motion;
        if (motion.IsNone) { ResetMotion(); return; }
        var t = transform;
        if (!_moved)
        {
            _moved = true;
            _basePosition = t.localPosition;
            _baseRotation = t.localRotation;
            _baseScale = t.localScale;
            _offsetPosition = Vector3.Zero;
            _offsetRotation = Quaternion.Identity;
            _scaleFactor = Vector3.One;
        }
        else
        {
            // Someone else moved the object since the last step: that becomes the new resting pose.
            if (t.localPosition != _writtenPosition) _basePosition = t.localPosition - _offsetPosition;
            if (t.localRotation != _writtenRotation) _baseRotation = t.localRotation * Quaternion.Inverse(_offsetRotation);
            // The floor avoids dividing by zero when the pulse has shrunk an axis to nothing.
            if (t.localScale != _writtenScale) _baseScale = t.localScale / Vector3.Max(_scaleFactor, new Vector3(1e-4f));
        }

        float length = MathF.Max(state.length, 1e-4f);
        // A looping state wraps, while any other holds its end pose. With length 2 and time 2.5, a
        // loop gives phase 0.25 and wave 1.
        float phase = state.loop ? _stateTime / length % 1f : MathF.Min(_stateTime / length, 1f);
        float wave = MathF.Sin(phase * 2f * MathF.PI);
        _offsetPosition = motion.shift + motion.bob * wave;
        _offsetRotation = MathUtil.Euler(motion.tilt + motion.spin * phase + motion.swing * wave);
        _scaleFactor = Vector3.One + motion.pulse * wave;

        t.localPosition = _writtenPosition = _basePosition + _offsetPosition;
        t.localRotation = _baseRotation * _offsetRotation;
        // Read back rather than computed, so the next comparison is with what the transform really
        // reports.
        _writtenRotation = t.localRotation;
        t.localScale = _writtenScale = _baseScale * _scaleFactor;
    }

    /// <summary>Puts the resting pose back when a state without motion follows one with it.</summary>
    private void ResetMotion()
    {
        if (!_moved) return;
        _moved = false;
        if (IsDestroyed) return;
        var t = transform;
        // Each part is restored only if it still holds the written value; a part moved from
        // elsewhere keeps its new value.
        if (t.localPosition == _writtenPosition) t.localPosition = _basePosition;
        if (t.localRotation == _writtenRotation) t.localRotation = _baseRotation;
        if (t.localScale == _writtenScale) t.localScale = _baseScale;
    }
}

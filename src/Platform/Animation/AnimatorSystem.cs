/*
 * Keeps the registered animators and steps the active ones once a frame. Add ignores an animator
 * already listed, so none is stepped twice in a frame.
 */
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Animation;

/// <summary>Steps every enabled animator after the behaviours' Update, on scaled time.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    private static AnimatorSystem? _instance;
    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _stepping = new();

    public static AnimatorSystem Instance => _instance ??= EngineLoop.AddSystem(new AnimatorSystem());

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator)) _animators.Add(animator);
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    public override void Update()
    {
        float dt = Time.deltaTime;
        _stepping.Clear();
        // Stepping walks a copy, since a Step that adds or removes animators would otherwise
        // change the list under the foreach and make it throw.
        _stepping.AddRange(_animators);
        foreach (var a in _stepping)
        {
            if (a == null || !a.isActiveAndEnabled) continue;
            // Caught per animator, so one that throws does not keep the rest from stepping.
            try { a.Step(dt); }
            catch (Exception ex) { Log.Exception(ex, $"Animator {a.name}"); }
        }
    }

    public override void Reset()
    {
        _animators.Clear();
        _stepping.Clear();
    }
}

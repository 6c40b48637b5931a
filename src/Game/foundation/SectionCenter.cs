using ThiefTown.Game.Characters.Guide;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation;

/// <summary>
/// Walks an ordered list of condition groups and counts, process-wide, how many were met one after the
/// other: at start every group up to the last one already met is passed at once; then at most one per frame.
/// </summary>
public class SectionCenter : Behaviour
{
    private static int _currentIndex;

    /// <summary>Groups met in a row from the start of the list; only grows, survives scene loads.</summary>
    public static int currentIndex => _currentIndex;

    [SerializeField] private List<CompareFactorGroupSO?> _lstGroup = new();
    private bool _cache;

    static SectionCenter() => EngineRuntime.AddResetHook(() => _currentIndex = 0);

    // The groups are a road taken in order: a later group met at start (a porter hired) means the earlier
    // ones were passed, even one that no longer holds (the money spent on him).
    protected override void Start()
    {
        for (int i = _lstGroup.Count - 1; i >= _currentIndex; i--)
        {
            if (!Evaluate(i)) continue;
            _currentIndex = i + 1;
            return;
        }
    }

    protected override void Update()
    {
        if (_currentIndex < _lstGroup.Count && Evaluate(_currentIndex)) _currentIndex++;
    }

    private bool Evaluate(int index)
    {
        var group = _lstGroup[index];
        _cache = false;
        if (group is not null) group.TryConditionsMet(out _cache);
        return _cache;
    }
}

namespace ThiefTown.Platform.Navigation;

public sealed partial class NavGrid
{
    // Rebuilt in place when stale: rooms rescan their ground as they open and close.
    private int[]? _areas;
    private bool _areasStale = true;
    private readonly Queue<int> _flood = new();
    private readonly List<int> _floodNeighbors = new();

    /// <summary>
    /// The connected area of a walkable cell (cells that reach each other share it), 0 for blocked
    /// cells. Searches end in the start's area, so an unreachable goal costs no search of the whole town.
    /// </summary>
    public int AreaOf(int index)
    {
        if (_areasStale) BuildAreas();
        return _areas![index];
    }

    /// <summary>Forgets the areas after the cells changed; they are rebuilt when next asked.</summary>
    public void InvalidateAreas() => _areasStale = true;

    private void BuildAreas()
    {
        var areas = _areas ??= new int[CellCount];
        Array.Clear(areas);
        _areasStale = false;
        int next = 0;
        for (int i = 0; i < areas.Length; i++)
        {
            if (!_walkable[i] || areas[i] != 0) continue;
            areas[i] = ++next;
            _flood.Enqueue(i);
            while (_flood.TryDequeue(out int cell))
            {
                _floodNeighbors.Clear();
                CollectNeighbors(cell, _floodNeighbors);
                foreach (int n in _floodNeighbors)
                {
                    if (areas[n] != 0) continue;
                    areas[n] = next;
                    _flood.Enqueue(n);
                }
            }
        }
    }
}

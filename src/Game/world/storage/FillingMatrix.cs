using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.World.Storage;

/// <summary>
/// Packs multi-cell pieces into the grid's flat layer: each new piece goes to the first place, in
/// slot order, where it fits in one of its allowed quarter turns, and its object is moved there.
/// </summary>
public class FillingMatrix : VirtualMatrix
{
    protected int _emptyIndex;
    protected int[,] _matrix = new int[1, 1];
    private readonly Dictionary<Tetrominoes, Vector2Int> _dicUsed = new();

    public int emptyIndex => _emptyIndex;

    private int Columns => Math.Max(1, _matirxSize.x);

    private int Rows => Math.Max(1, _matirxSize.z);

    private int CellCount => Columns * Rows;

    // A grid also sizes itself when it wakes: pieces may be added from other objects' start steps.
    protected override void Awake()
    {
        base.Awake();
        ResetCells();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResetCells();
    }

    private void ResetCells()
    {
        _emptyIndex = 0;
        _dicUsed.Clear();
        _matrix = new int[Columns, Rows];
    }

    public bool TryAdd(Tetrominoes? tetrominoes)
    {
        EnsureSized();
        if (_emptyIndex >= _maxCount || tetrominoes == null || _dicUsed.ContainsKey(tetrominoes)) return false;
        var cells = tetrominoes.GetTetris();
        int turns = tetrominoes.GetRotate() ? 4 : 1;
        for (int i = _emptyIndex; i < _maxCount; i++)
        {
            for (int r = 0; r < turns; r++)
            {
                var turned = cells.Rotate(r);
                if (!Fits(i, turned)) continue;
                Mark(i, turned, true);
                _dicUsed[tetrominoes] = new Vector2Int(i, r);
                OnComplete(tetrominoes);
                return true;
            }
        }
        return false;
    }

    /// <summary>Frees a placed piece's cells and forgets its placement, so it can be added again.</summary>
    public bool TryRemove(Tetrominoes? tetrominoes)
    {
        if (tetrominoes == null || !_dicUsed.Remove(tetrominoes, out var placement)) return false;
        Mark(placement.x, tetrominoes.GetTetris().Rotate(placement.y), false);
        return true;
    }

    /// <summary>Moves a placed piece's object onto its place and turns it by its quarter turns.</summary>
    protected virtual void OnComplete(Tetrominoes tetrominoes)
    {
        if (!_dicUsed.TryGetValue(tetrominoes, out var placement)) return;
        var offset = tetrominoes.GetOffset().Rotate(placement.y);
        var t = tetrominoes.transform;
        t.position = transform.position + GetPosition(placement.x) + offset;
        t.SetEulerAnglesY(placement.y * 90f);
    }

    private bool Fits(int anchor, Vector2Int[] cells)
    {
        int column = anchor % Columns, row = anchor / Columns;
        foreach (var cell in cells)
        {
            int c = column + cell.x, r = row + cell.y;
            if (c < 0 || r < 0 || c >= Columns || r >= Rows || _matrix[c, r] != 0) return false;
        }
        return true;
    }

    private void Mark(int anchor, Vector2Int[] cells, bool used)
    {
        int column = anchor % Columns, row = anchor / Columns;
        foreach (var cell in cells)
        {
            int c = column + cell.x, r = row + cell.y;
            if (c < 0 || r < 0 || c >= Columns || r >= Rows) continue;
            _matrix[c, r] = used ? 1 : 0;
            Log.Info(string.Format("{0}:{1}", used ? "占用了" : "取消占用了", c + r * Columns));
        }
        for (int n = used ? _emptyIndex : 0; n < CellCount; n++)
        {
            if (_matrix[n % Columns, n / Columns] != 0) continue;
            _emptyIndex = n;
            return;
        }
    }
}

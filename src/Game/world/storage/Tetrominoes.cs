using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.World.Storage;

/// <summary>A piece made of grid cells, given as (column, row) offsets from its anchor cell.</summary>
public class Tetrominoes : Behaviour
{
    [SerializeField] protected bool _rotate;
    [SerializeField] protected Vector2Int[] _arrTetris = Array.Empty<Vector2Int>();

    public bool GetRotate() => _rotate;

    public Vector2Int[] GetTetris() => _arrTetris ?? Array.Empty<Vector2Int>();

    /// <summary>(largest cell x, 0, largest cell y), each at least 0.</summary>
    public Vector3 GetOffset()
    {
        int x = 0, y = 0;
        foreach (var cell in GetTetris())
        {
            x = Math.Max(x, cell.x);
            y = Math.Max(y, cell.y);
        }
        return new Vector3(x, 0f, y);
    }
}

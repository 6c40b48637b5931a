using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Shop;

/// <summary>Lists the display objects of a room model.</summary>
public class FetchSpecify : Behaviour
{
    [SerializeField] private List<GameObject> _lstObjects = new();

    /// <summary>The model's own list; false with none when it is empty.</summary>
    public bool TryGetAll(out List<GameObject>? result)
    {
        result = _lstObjects.Count > 0 ? _lstObjects : null;
        return result is not null;
    }

    /// <summary>Fills <paramref name="result"/> with the listed objects' <typeparamref name="T"/> components.</summary>
    public bool TryGetAll<T>(List<T>? result) where T : class
    {
        if (result is null || _lstObjects.Count == 0) return false;
        result.Clear();
        foreach (var obj in _lstObjects)
            if (obj != null && obj.GetComponent<T>() is { } component) result.Add(component);
        return result.Count > 0;
    }
}

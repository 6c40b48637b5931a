using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>A combination: one code element per dial; <see cref="onSolved"/> when every element is solved.</summary>
public class DecryptBasic : Behaviour
{
    public DelegateDef.calleeVoid? onSolved;

    [SerializeField] protected int _id;
    [SerializeField] protected List<SecretCodeElements>? _lstSecretCode = new();

    public int GetCodeLength() => _lstSecretCode?.Count ?? 0;

    /// <summary>Per element its key when solved, else -1.</summary>
    public List<int> GetCurrentStatus() =>
        _lstSecretCode is null ? new List<int>() : _lstSecretCode.Select(e => e.solved ? e.key : -1).ToList();

    public List<int> GetSecretCode(int count)
    {
        if (_lstSecretCode is null) return new List<int>();
        return _lstSecretCode.Take(Math.Clamp(count, 0, _lstSecretCode.Count)).Select(e => e.key).ToList();
    }

    public bool TryDecryption(int index, int key, bool record)
    {
        if (_lstSecretCode is null || index < 0 || index >= _lstSecretCode.Count) return false;
        var element = _lstSecretCode[index];
        // Elements are copied by value; their recorded list is shared, so it must exist before the copy tries.
        if (element._lstRecorded is null) _lstSecretCode[index] = element = new SecretCodeElements(element.key, null);
        if (!element.TryDecryption(key, record)) return false;
        if (CheckSolvedAll()) onSolved?.Invoke();
        return true;
    }

    /// <summary>Tries position by position, stopping at the first wrong value; true only for a whole right combination.</summary>
    public bool TryDecryption(List<int> lstKey, bool record)
    {
        for (int i = 0; i < lstKey.Count; i++)
            if (!TryDecryption(i, lstKey[i], record)) return false;
        return lstKey.Count == GetCodeLength();
    }

    public bool CheckSolvedAll() => _lstSecretCode is null || _lstSecretCode.All(e => e.solved);
}

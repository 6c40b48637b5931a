namespace ThiefTown.Game.Characters;

/// <summary>One dial's right value and the values tried on it (the list is shared by copies).</summary>
[Serializable]
public struct SecretCodeElements
{
    public int key;
    public List<int> _lstRecorded;

    public SecretCodeElements(int key, List<int>? lstRecorded)
    {
        this.key = key;
        _lstRecorded = lstRecorded ?? new List<int>();
    }

    public readonly bool solved => _lstRecorded is not null && _lstRecorded.Contains(key);

    /// <summary>Records <paramref name="value"/> once when <paramref name="tried"/>; answers whether it is the key.</summary>
    public bool TryDecryption(int value, bool tried)
    {
        if (tried && !_lstRecorded.Contains(value)) _lstRecorded.Add(value);
        return value == key;
    }
}

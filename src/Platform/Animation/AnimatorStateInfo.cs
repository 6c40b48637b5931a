namespace ThiefTown.Platform.Animation;

/// <summary>The state an animator is in: its name, seconds of one play and how far it has played (1 = once).</summary>
public readonly record struct AnimatorStateInfo(string name, float length, float normalizedTime, bool loop)
{
    public bool IsName(string stateName) => name == stateName;
}

namespace ThiefTown.Game.Foundation.Migration;

/// <summary>The first data upgrade. It has nothing to change and is not registered.</summary>
public static class DataVersionUpdate1
{
    public static void Update() { }
}

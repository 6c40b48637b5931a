namespace ThiefTown.Game.World;

/// <summary>Shop categories of crates, rooms and customers.</summary>
[Flags]
public enum ProtableType
{
    None = 0,
    Household = 2,
    Restaurant = 4,
    FashionStore = 8,
    Arcade = 16,
    MusicStore = 32,
    All = 62,
}

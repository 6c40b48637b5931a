using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Items;

/// <summary>A stealable item (minimal form; its owner replaces it).</summary>
public class BasicItem : Behaviour
{
    public float time = 1f;
    public float weight;
    public int price;
}

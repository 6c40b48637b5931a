namespace ThiefTown.Game.Foundation.Config;

/// <summary>Base of the config rows: the id by which a facility finds its row.</summary>
public class ConfigIdentifier
{
    public int id;
}

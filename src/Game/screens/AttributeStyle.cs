namespace ThiefTown.Game.Screens;

/// <summary>One row of the equipment dialog: the kind of attribute, the next level's price (-1 at the last level) and the values now and after.</summary>
public sealed class AttributeStyle
{
    public int style;
    public int spend;
    public string current;
    public string target;

    public AttributeStyle(int style, int spend, string current, string target)
    {
        this.style = style;
        this.spend = spend;
        this.current = current;
        this.target = target;
    }
}

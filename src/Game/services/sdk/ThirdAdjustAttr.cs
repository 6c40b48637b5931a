namespace ThiefTown.Game.Services.Sdk;

/// <summary>Attribution data of an install.</summary>
public class ThirdAdjustAttr
{
    public string? network;
    public string? campaignName;
}

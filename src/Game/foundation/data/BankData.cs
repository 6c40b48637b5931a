namespace ThiefTown.Game.Foundation.Data;

/// <summary>A row of the bank level table; read from "bundle/bankData", never saved.</summary>
public class BankData
{
    public int id;
    /// <summary>The level number shown.</summary>
    public int level;
    /// <summary>The bank level that must be completed first.</summary>
    public int prevId;
    /// <summary>Player level needed.</summary>
    public int needLv;
    /// <summary>Money in the bank.</summary>
    public int rewardUsd;
    /// <summary>Diamond reward; shown only when above 0.</summary>
    public int rewardDiamond;
    /// <summary>The bank room template to build.</summary>
    public string roomName = "";
    /// <summary>Tutorial and display code read by the bank screens.</summary>
    public int guideType;
    /// <summary>Money in the reward box.</summary>
    public int boxReward;
}

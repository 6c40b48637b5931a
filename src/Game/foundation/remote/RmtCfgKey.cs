namespace ThiefTown.Game.Foundation.Remote;

/// <summary>The remote-configuration keys.</summary>
public static class RmtCfgKey
{
    /// <summary>The ad configuration JSON; defaults to the text of "cfg/AdCfg".</summary>
    public const string AD_CFG = "Ad_Cfg_V1";

    /// <summary>The switch of the ad props; defaults to true.</summary>
    public const string AD_PROPS_CFG = "Ad_Props_Cfg_V1";
}

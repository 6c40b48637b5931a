using ThiefTown.Game.Core;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Remote;

/// <summary>The built-in defaults of the remote configuration: the working configuration of this build.</summary>
public static class RmtCfgDef
{
    private const string AD_CFG_RESOURCE = "cfg/AdCfg";

    static RmtCfgDef() => EngineRuntime.AddResetHook(() =>
    {
        defaultCfg = null;
        AdCfgDefault = "";
    });

    /// <summary>Key to default value (text or flag); none until <see cref="InitDefault"/>.</summary>
    public static Dictionary<string, object>? defaultCfg { get; private set; }

    /// <summary>The text of "cfg/AdCfg" once read.</summary>
    public static string AdCfgDefault { get; private set; } = "";

    public const bool AdPropsDefault = true;

    /// <summary>Builds the defaults once; later calls leave them as they are.</summary>
    public static void InitDefault()
    {
        if (defaultCfg is not null) return;
        defaultCfg = new Dictionary<string, object>();
        AdCfgDefault = ReadAdDefaultCfg();
        defaultCfg[RmtCfgKey.AD_CFG] = AdCfgDefault;
        defaultCfg[RmtCfgKey.AD_PROPS_CFG] = AdPropsDefault;
    }

    /// <summary>The built-in ad configuration JSON; empty (logged) when the resource is missing.</summary>
    public static string ReadAdDefaultCfg()
    {
        TextAsset? text = null;
        AssetManager.LoadResource<TextAsset>(AD_CFG_RESOURCE, asset => text = asset, isAysnc: false);
        if (text != null) return text.text;
        Log.Error($"@RmtCfgDef the default ad configuration \"{AD_CFG_RESOURCE}\" is missing; ads stay without a configuration");
        return "";
    }
}

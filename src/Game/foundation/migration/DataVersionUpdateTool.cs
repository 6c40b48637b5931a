using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Game.Foundation.Migration;

/// <summary>
/// Numbered one-time data upgrades, run in registration order; the number of the last one applied
/// is stored under "DataUpdateVersion" after each step, so an interrupted run resumes after the
/// last finished step. No step is registered yet.
/// </summary>
public sealed class DataVersionUpdateTool : SingletonBase<DataVersionUpdateTool>
{
    /// <summary>The registered steps, in order; empty in this version of the game.</summary>
    internal static readonly List<UpdateStruct> _lstUpdateStructs = new();

    static DataVersionUpdateTool() => EngineRuntime.AddResetHook(_lstUpdateStructs.Clear);

    private DataVersionUpdateTool() { }

    /// <summary>The version assumed when none is stored.</summary>
    public int DefaultNumber => 0;

    /// <summary>A fresh install needs no upgrade: it starts at the last registered number.</summary>
    public void OnFirstLogin()
    {
        int last = _lstUpdateStructs.Count > 0 ? _lstUpdateStructs[^1]._number : DefaultNumber;
        Preferences.SetInt(PrefsDef.DATA_UPDATE_VERSION, last);
    }

    public void DoDataUpdate()
    {
        if (!Preferences.HasKey(PrefsDef.DATA_UPDATE_VERSION)) Preferences.SetInt(PrefsDef.DATA_UPDATE_VERSION, DefaultNumber);
        int version = Preferences.GetInt(PrefsDef.DATA_UPDATE_VERSION, DefaultNumber);
        foreach (var step in _lstUpdateStructs.ToArray())
        {
            if (version >= step._number) continue;
            step._func();
            version = step._number;
            Preferences.SetInt(PrefsDef.DATA_UPDATE_VERSION, version);
            Preferences.Save();
        }
    }
}

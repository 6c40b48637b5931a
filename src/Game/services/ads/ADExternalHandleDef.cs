/*
 * Declares the delegate signatures through which the ad layer and the game call each other; the
 * class keeps no state and serves as a scope, which ADTrader imports with a static using.
 */
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Services.Ads;

/// <summary>Callback types that cross the ad layer's border.</summary>
public class ADExternalHandleDef
{
    /// <summary>
    /// Protected, so only a derived class can construct it; the nested types need no instance.
    /// </summary>
    protected ADExternalHandleDef() { }

    /// <summary>
    /// Omitted loadSec, game and adType arrive as -1, which keeps them apart from a reported 0;
    /// omitted counts and paidValue arrive as plain 0.
    /// </summary>
    public delegate void calleeCollectAD(string strEvent, string source, string unit, string reason = "", double loadSec = -1,
        long game = -1, long fcnt = 0, long ftotal = 0, string scene = "", string group = "", int adType = -1, int paidType = 0,
        double paidValue = 0);
    public delegate void calleeMainThread(Action action);
    public delegate void calleePipelineInovke(Action action);
    public delegate void calleeInt2Void(int param);
    public delegate void calleeBool2Void(bool param);
    public delegate void calleeBytes2Void(byte[]? param);
    public delegate void calleeStr2Void(string param);
    public delegate void calleeVoid2Void();
    public delegate int calleeString2Int(string param);
    public delegate bool calleeVoid2Bool();
    public delegate int calleeVoid2Int();
    public delegate Camera? calleeFetchMainCamera();
    public delegate void calleeUnitBack(ADUnitBase unit);
    public delegate void calleeFetchNative2Show(INativeWrapper? wrapper);
    public delegate IFBNativeBannerHolder? calleeFetchFBBannerHolder();
}

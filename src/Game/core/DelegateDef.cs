using ThiefTown.Platform.Content;

namespace ThiefTown.Game.Core;

/// <summary>
/// The callback types of the game. Every value is a multicast delegate: <c>+=</c> appends a
/// handler, <c>-=</c> removes the most recently added equal one (same method, same receiver),
/// invoking calls the handlers in hook order and a result-returning type yields the last result.
/// Invoke through <c>?.Invoke</c> so that a raise with no handler does nothing.
/// </summary>
public class DelegateDef
{
    protected DelegateDef() { }

    public delegate void calleeVoid();
    public delegate void calleeStr2Void(string? param);
    public delegate void calleeInt2Void(int param);
    public delegate void calleeIntInt2Void(int param, int param2);
    public delegate void calleeFloat2Void(float param);
    public delegate void calleeFloatBool2Void(float param, bool param2);
    public delegate void calleeBool2Void(bool param);
    public delegate void calleeBytes2Void(byte[]? param);
    public delegate void calleeTex2Void(Texture2D? tex);
    public delegate void calleeAB2Void(AssetBundle? ab);
    public delegate void calleeStrTex2Void(string path, Texture2D? tex);
    public delegate void calleeStrBytes2Void(string param, byte[]? bytes);
    public delegate bool calleeInt2Bool(int param);
    public delegate int calleeInt();
    public delegate int calleeInt2Int(int param);
    public delegate string calleeInt2Str(int param);
    public delegate void calleeIntStr2Void(int param, string value);
    public delegate void calleeStrAB2Void(string path, AssetBundle? ab);
    public delegate byte[]? calleeBytes2Bytes(byte[]? bytes);
    public delegate void calleeObject2Void(object? obj);
    public delegate bool calleeBool();
    public delegate void calleeT2Void<T>(T param);
    public delegate void calleeDT2Void<T, K>(T tParam, K kParam);
    public delegate void calleeTT2Void<T, K, V>(T tParam, K kParam, V vParma);
    public delegate T calleeVoid2T<T>();
}

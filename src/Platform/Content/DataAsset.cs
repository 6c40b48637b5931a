namespace ThiefTown.Platform.Content;

/// <summary>
/// Data authored as a content file and shared by reference (conditions, tables of settings): a plain
/// object, not a scene object. <c>Resources.Load&lt;T&gt;</c> reads one for any <typeparamref name="T"/>
/// deriving from this type from a JSON file <c>{"type": "Name", "fields": {...}}</c> (see
/// <see cref="DataAssetFile"/>); fields may refer to other data assets by <c>{"resource": "..."}</c>.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The resource path it was loaded from; empty for one made in code.</summary>
    public string name { get; internal set; } = "";
}

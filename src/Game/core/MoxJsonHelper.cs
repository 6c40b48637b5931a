using ThiefTown.Platform.Serialization;

namespace ThiefTown.Game.Core;

/// <summary>Arrays as JSON through a one-field wrapper: {"Items":[...]}.</summary>
public static class MoxJsonHelper
{
    [Serializable]
    public sealed class ArryWrapper<T>
    {
        public T[] Items = Array.Empty<T>();
    }

    /// <summary>The array of the wrapper text; none when the text holds no readable wrapper.</summary>
    public static T[]? FromJson<T>(string json) => JsonMapper.FromJson<ArryWrapper<T>>(json, "ArryWrapper")?.Items;

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonMapper.ToJson(new ArryWrapper<T> { Items = array }, prettyPrint);
}

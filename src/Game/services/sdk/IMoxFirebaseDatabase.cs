/*
 * Defines path-based reads, writes and counters whose outcome arrives in a callback, not as a
 * return value; each result carries succeed to check first.
 */
namespace ThiefTown.Game.Services.Sdk;

/// <summary>The realtime database.</summary>
public interface IMoxFirebaseDatabase
{
    void SetValue(string path, object? value, Action<FirebaseDatabaseSetResult>? callback);

    void SetJsonRawValue(string path, string jsonValue, Action<FirebaseDatabaseSetResult>? callback);

    void GetValue(string path, Action<FirebaseDatabaseGetResult>? callback);

    void Increment(string path, int value, Action<FirebaseDatabaseIncResult>? callback);
}

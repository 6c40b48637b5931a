/*
 * Answers realtime database requests with failure and stores nothing, so a SetValue is not seen by
 * a later GetValue. Each request passes a failed result of its own type to NoImpAnswer.Deliver;
 * the two setters share FailSet.
 */
namespace ThiefTown.Game.Services.Sdk;

/// <summary>The realtime database without a service behind it: every request fails.</summary>
public class FirebaseDatabaseWrapperNoImp : IMoxFirebaseDatabase
{
    public void SetValue(string path, object? value, Action<FirebaseDatabaseSetResult>? callback) => FailSet(callback);

    public void SetJsonRawValue(string path, string jsonValue, Action<FirebaseDatabaseSetResult>? callback) => FailSet(callback);

    /// <summary>
    /// The result's value stays null, so callers must check succeed before using it.
    /// </summary>
    public void GetValue(string path, Action<FirebaseDatabaseGetResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseDatabaseGetResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });

    /// <summary>
    /// The result's value stays 0, the default of long, which is not a real count.
    /// </summary>
    public void Increment(string path, int value, Action<FirebaseDatabaseIncResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseDatabaseIncResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });

    /// <summary>
    /// Serves both setters because they answer with the same result type.
    /// </summary>
    private static void FailSet(Action<FirebaseDatabaseSetResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseDatabaseSetResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });
}

/*
 * Answers document database requests without storing anything, so code written against
 * IMoxFirebaseFirestore still gets a result to act on. Each method ignores its path and data and
 * passes a failed result, or a plain false for ExistFile, to NoImpAnswer.Deliver. FailSet and
 * FailUpdate serve the overload pairs, so addressing by collection and document or by path gives
 * the same answer.
 */
namespace ThiefTown.Game.Services.Sdk;

/// <summary>The document database without a service behind it: every request fails, no file exists.</summary>
public class FirebaseFirestoreWrapperNoImp : IMoxFirebaseFirestore
{
    /// <summary>
    /// The set option has no effect: overwriting and merging fail alike.
    /// </summary>
    public void SetData(string collection, string document, Dictionary<string, object> docData, FirestoreSetOpt setOption,
        Action<FirebaseFirestoreSetResult>? callback) => FailSet(callback);

    public void SetData(string path, Dictionary<string, object> docData, FirestoreSetOpt setOption, Action<FirebaseFirestoreSetResult>? callback) =>
        FailSet(callback);

    public void UpdateData(string collection, string document, Dictionary<string, object> docData, Action<FirebaseFirestoreUpdateResult>? callback) =>
        FailUpdate(callback);

    public void UpdateData(string path, Dictionary<string, object> docData, Action<FirebaseFirestoreUpdateResult>? callback) =>
        FailUpdate(callback);

    /// <summary>
    /// dicData stays null in this answer rather than being an empty dictionary, so callers must
    /// test succeed first.
    /// </summary>
    public void GetData(string collection, string document, Action<FirebaseFirestoreGetDataResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseFirestoreGetDataResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });

    /// <summary>
    /// The result's value stays 0 whatever incValue was; the amount is not added up anywhere.
    /// </summary>
    public void Increment(string collection, string document, string field, long incValue, Action<FirebaseFirestoreIncrementResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseFirestoreIncrementResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });

    /// <summary>
    /// The answer is a bare bool, so unlike the other requests it carries no error code to show
    /// that the service is absent.
    /// </summary>
    public void ExistFile(string collection, string document, Action<bool>? callback) => NoImpAnswer.Deliver(callback, false);

    public void ExistFile(string path, Action<bool>? callback) => NoImpAnswer.Deliver(callback, false);

    public void DeleteFile(string collection, string document, Action<FirebaseFirestoreDelDataResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseFirestoreDelDataResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });

    /// <summary>
    /// isCreate is left at false along with succeed. ExistFile also answers false, so a caller that
    /// checks first and then creates ends in this failure.
    /// </summary>
    public void TryCreateFile(string collection, string document, Dictionary<string, object> docData,
        Action<FirebaseFirestoreTryCreateFileResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseFirestoreTryCreateFileResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });

    /// <summary>
    /// Set and update answers are separate types without a common base, which is why each needs its
    /// own helper.
    /// </summary>
    private static void FailSet(Action<FirebaseFirestoreSetResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseFirestoreSetResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });

    private static void FailUpdate(Action<FirebaseFirestoreUpdateResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseFirestoreUpdateResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });
}

/*
 * Defines reads and writes of documents whose outcome arrives in an optional callback. Setting,
 * updating and existence checks accept either a collection and document or one path; the other
 * requests take only the pair.
 */
namespace ThiefTown.Game.Services.Sdk;

/// <summary>The document database.</summary>
public interface IMoxFirebaseFirestore
{
    void SetData(string collection, string document, Dictionary<string, object> docData, FirestoreSetOpt setOption,
        Action<FirebaseFirestoreSetResult>? callback);

    /// <summary>
    /// An implementation should treat both address forms alike, as FirebaseFirestoreWrapperNoImp
    /// does.
    /// </summary>
    void SetData(string path, Dictionary<string, object> docData, FirestoreSetOpt setOption, Action<FirebaseFirestoreSetResult>? callback);

    void UpdateData(string collection, string document, Dictionary<string, object> docData, Action<FirebaseFirestoreUpdateResult>? callback);

    void UpdateData(string path, Dictionary<string, object> docData, Action<FirebaseFirestoreUpdateResult>? callback);

    void GetData(string collection, string document, Action<FirebaseFirestoreGetDataResult>? callback);

    void Increment(string collection, string document, string field, long incValue, Action<FirebaseFirestoreIncrementResult>? callback);

    /// <summary>
    /// Answers with a bool alone, so it has no place for an error code or message.
    /// </summary>
    void ExistFile(string collection, string document, Action<bool>? callback);

    void ExistFile(string path, Action<bool>? callback);

    void DeleteFile(string collection, string document, Action<FirebaseFirestoreDelDataResult>? callback);

    /// <summary>
    /// The result reports succeed and isCreate separately, so read both.
    /// </summary>
    void TryCreateFile(string collection, string document, Dictionary<string, object> docData,
        Action<FirebaseFirestoreTryCreateFileResult>? callback);
}

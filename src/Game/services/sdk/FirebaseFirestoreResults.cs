/*
 * Holds the answers that IMoxFirebaseFirestore passes to its callbacks, one class for each kind of
 * request. The classes share no base type, so code that handles errors for several of them must
 * read the three common fields from each.
 */
namespace ThiefTown.Game.Services.Sdk;

// Answers of the document database; each starts with succeed, errCode and errMsg.

public class FirebaseFirestoreSetResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
}

public class FirebaseFirestoreUpdateResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
}

public class FirebaseFirestoreGetDataResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
    /// <summary>
    /// Null until filled, so check succeed before reading it.
    /// </summary>
    public Dictionary<string, object>? dicData;
}

public class FirebaseFirestoreIncrementResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
    /// <summary>
    /// Stays 0 when a request fails.
    /// </summary>
    public long value;
}

public class FirebaseFirestoreTryCreateFileResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
    /// <summary>
    /// Separate from succeed, and false by default.
    /// </summary>
    public bool isCreate;
}

public class FirebaseFirestoreDelDataResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
}

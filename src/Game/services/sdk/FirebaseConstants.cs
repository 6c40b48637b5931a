namespace ThiefTown.Game.Services.Sdk;

/// <summary>How <see cref="IMoxFirebaseFirestore.SetData(string, string, Dictionary{string, object}, FirestoreSetOpt, Action{FirebaseFirestoreSetResult}?)"/> treats an existing document.</summary>
public enum FirestoreSetOpt
{
    OverWrite = 0,
    MergeAll = 1,
}

public enum FIRESTORE_DATA_TYPE
{
    /// <summary>A field the service fills with its own time.</summary>
    FSDT_SERVERTIME = 0,
}

public enum FIREBASE_LOGIN_TYPE
{
    FS_LOGIN_ANONYMOUS = 0,
    FS_LOGIN_GOOGLE = 1,
    FS_LOGIN_FACEBOOK = 2,
}

public enum MOX_FIREBASE_ERROR
{
    UNKNOWN = -1,
    /// <summary>A sign-in is in progress.</summary>
    LOGINING = -2,
    /// <summary>Already signed in.</summary>
    HASLOGIN = -3,
}

/// <summary>Sign-in provider identifiers as the sign-in service publishes them.</summary>
public static class FIREBASE_PROVIDER_ID
{
    public const string FIREBASE = "firebase";
    public const string GOOGLE = "google.com";
    public const string APPLE = "apple.com";
}

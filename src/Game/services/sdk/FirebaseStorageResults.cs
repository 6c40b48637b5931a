/*
 * Holds the answers that IMoxFirebaseStorage passes to its callbacks; download and metadata
 * results add a payload that is null until filled.
 */
namespace ThiefTown.Game.Services.Sdk;

// Answers of the file-storage service; each starts with succeed, errCode and errMsg.

public class FirebaseStorageUploadResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
}

public class FirebaseStorageDownloadResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
    public byte[]? fileContent;
}

public class FirebaseStorageGetMetaDataResult
{
    public enum Error
    {
        /// <summary>
        /// The errCode field is a plain int, so comparing it with this member needs a cast to int.
        /// </summary>
        ErrorObjectNotFound = -13010,
    }

    public bool succeed;
    public int errCode;
    public string? errMsg;
    public Dictionary<string, string>? customData;
}

public class FirebaseStorageDeleteDataResult
{
    public bool succeed;
    public int errCode;
    public string? errMsg;
}

/*
 * Describes a bucket-based file store whose transfers, queries and deletions return nothing and
 * report only through an optional callback, so a caller that needs the outcome must pass one.
 */
namespace ThiefTown.Game.Services.Sdk;

/// <summary>File storage in the cloud.</summary>
public interface IMoxFirebaseStorage
{
    void SetBucket(string bucket);

    void UploadData(string filePath, byte[] uploadBytes, Dictionary<string, string>? metadataCustom,
        IProgress<float>? progressHandler, Action<FirebaseStorageUploadResult>? callback);

    void DownloadData(string filePath, IProgress<float>? progressHandler, Action<FirebaseStorageDownloadResult>? callback);

    void GetMetaData(string filePath, Action<FirebaseStorageGetMetaDataResult>? callback);

    void DeleteData(string filePath, Action<FirebaseStorageDeleteDataResult>? callback);
}

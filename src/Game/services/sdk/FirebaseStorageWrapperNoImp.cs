/*
 * Answers file storage requests with failure and keeps no bytes, so an upload is not found by a
 * later download. Each request passes its own failed result type to NoImpAnswer.Deliver, with the
 * error code and message the other NoImp classes use.
 */
namespace ThiefTown.Game.Services.Sdk;

/// <summary>File storage without a service behind it: every request fails.</summary>
public class FirebaseStorageWrapperNoImp : IMoxFirebaseStorage
{
    public void SetBucket(string bucket) { }

    /// <summary>
    /// The progress handler is not called, so callers must take the end of the upload from the
    /// callback alone.
    /// </summary>
    public void UploadData(string filePath, byte[] uploadBytes, Dictionary<string, string>? metadataCustom,
        IProgress<float>? progressHandler, Action<FirebaseStorageUploadResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseStorageUploadResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });

    /// <summary>
    /// Reports no progress either, and fileContent stays null in the answer.
    /// </summary>
    public void DownloadData(string filePath, IProgress<float>? progressHandler, Action<FirebaseStorageDownloadResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseStorageDownloadResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });

    /// <summary>
    /// customData stays null, not an empty dictionary.
    /// </summary>
    public void GetMetaData(string filePath, Action<FirebaseStorageGetMetaDataResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseStorageGetMetaDataResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });

    public void DeleteData(string filePath, Action<FirebaseStorageDeleteDataResult>? callback) =>
        NoImpAnswer.Deliver(callback, new FirebaseStorageDeleteDataResult
        {
            succeed = false, errCode = NoImpAnswer.ERR_CODE, errMsg = NoImpAnswer.ERR_MSG,
        });
}

namespace ThiefTown.Game.Services.Sdk;

/// <summary>A typed value for a document field.</summary>
public class FireStoreData(FIRESTORE_DATA_TYPE dataType, long dataValue)
{
    public FIRESTORE_DATA_TYPE DataType { get; set; } = dataType;

    public long DataValue { get; set; } = dataValue;
}

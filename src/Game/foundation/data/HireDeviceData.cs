namespace ThiefTown.Game.Foundation.Data;

/// <summary>
/// A facility with hireable workers. <see cref="lstStage"/> holds the upgrade level of each attribute,
/// in the order of the attribute ladders of the facility's config row.
/// </summary>
public class HireDeviceData : ProgressData
{
    public List<int> lstStage;

    protected HireDeviceData(int attributeCount) => lstStage = new List<int>(new int[attributeCount]);
}

namespace ThiefTown.Game.Services.Ads;

/// <summary>Callback types that cross the ad layer's border.</summary>
public class ADExternalHandleDef
{
    public delegate int calleeVoid2Int();
}

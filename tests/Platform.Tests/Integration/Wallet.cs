using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Saves;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>Reads its coins from the preferences and its goods from the save when it wakes; writes both at quit.</summary>
public sealed class Wallet : Behaviour
{
    public const string COINS_KEY = "coins";
    public const string GOODS_KEY = "goods";

    public int coins;
    public List<string> goods = new();

    protected override void Awake()
    {
        coins = Preferences.GetInt(COINS_KEY, coins);
        goods = SaveStore.Load(GOODS_KEY, new GoodsRecord { names = goods }).names;
    }

    protected override void OnApplicationQuit()
    {
        Preferences.SetInt(COINS_KEY, coins);
        SaveStore.Save(GOODS_KEY, new GoodsRecord { names = goods });
    }
}

/// <summary>The saved form of the wallet's goods.</summary>
public sealed class GoodsRecord
{
    public List<string> names = new();
}

namespace ThiefTown.Game.Foundation.Data;

/// <summary>The saved root record: the account, the town scene and the state of a bank run.</summary>
public class GameData
{
    /// <summary>Total seconds played.</summary>
    public int gameTime;
    /// <summary>Data version of the record layout.</summary>
    public int version = 1;
    /// <summary>Key of the current scene's record in <see cref="dicScene"/>.</summary>
    public int currentScene = 1;
    public UserData user = new();
    public Dictionary<int, SceneData> dicScene;
    /// <summary>Boost levels bought in the current bank run.</summary>
    public BankPropData curBankProp = new();
    /// <summary>
    /// Bank-run bookkeeping: money items taken per shelf (by the shelf's object name), and under
    /// "thiefBankMoney" the money taken in this bank level.
    /// </summary>
    public Dictionary<string, int> dicBankMoney = new();

    public GameData() => dicScene = new Dictionary<int, SceneData> { [currentScene] = new SceneData() };

    /// <summary>Brings a loaded record up to the layout <paramref name="version"/>; nothing to do yet.</summary>
    public void MigrateData(int version) { }
}

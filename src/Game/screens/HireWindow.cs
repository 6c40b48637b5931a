using ThiefTown.Game.Core;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The hire dialog of the porter booth (minimal form: the configuration the booth hands it; its owner adds
/// the dialog itself). Rows: 0 speed, 1 capacity, 2 hire; a price of 0 or less means nothing more to buy.
/// </summary>
public partial class HireWindow : WindowExtend
{
    protected static int _type;

    /// <summary>x the speed grade, y the capacity grade, z the lumpers hired.</summary>
    protected static Vector3Int _stage;

    /// <summary>x the next speed grade's price, y the next capacity grade's, z the next lumper's, in US dollars.</summary>
    protected static Vector3Int _price;

    protected static DelegateDef.calleeInt2Void? _onUpgrade;

    /// <summary>Raised by <see cref="SetConfig"/>; the open dialog redraws on it.</summary>
    public static DelegateDef.calleeVoid? _onUpdateDisplay;

    public static int type => _type;

    public static Vector3Int stage => _stage;

    public static Vector3Int price => _price;

    public static DelegateDef.calleeInt2Void? onUpgrade => _onUpgrade;

    public static void SetConfig(int type, Vector3Int stage, Vector3Int price, DelegateDef.calleeInt2Void? onUpgrade)
    {
        _type = type;
        _stage = stage;
        _price = price;
        _onUpgrade = onUpgrade;
        _onUpdateDisplay?.Invoke();
    }
}

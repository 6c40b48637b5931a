using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Screens;

/// <summary>The equipment dialog (window EQUIP): the rows of the terminal the player stands at and its promotion callback.</summary>
public class EquipWindow
{
    internal static List<AttributeStyle> _lstCache = new();
    internal static calleeInt2Void? _onPromoted;

    /// <summary>Keeps the rows and the callback; a null or empty list keeps the previous ones. The name and index are not shown.</summary>
    public static void SetDisplayInfo(string name, int index, List<AttributeStyle>? lstStyle, calleeInt2Void onPromoted)
    {
        if (lstStyle is null || lstStyle.Count == 0) return;
        _lstCache = lstStyle;
        _onPromoted = onPromoted;
    }
}

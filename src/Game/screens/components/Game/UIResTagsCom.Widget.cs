/*
 * Shows price and weight over the item a thief looks at, driven by the GAME_THIEF_PRICETAG event.
 * OnConstructed subscribes once the text fields are bound, each event stores a new point, and
 * OnUpdate keeps the tag on it. Dispose must unsubscribe, or the event would go on calling a
 * disposed component.
 */
using System.Globalization;
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.UI.Game;

// The price tag over the item the thief looks at: price and weight, following the item's tag point.
public partial class UIResTagsCom
{
    private Transform? _uiPoint;

    partial void OnConstructed() => InitControl();

    private void InitControl() => MsgType.GAME_THIEF_PRICETAG += OnPriceTag;

    /// <summary>
    /// A null point hides the tag, though both texts are still rewritten; (120, 3.5) gives "120"
    /// and "3.5KG".
    /// </summary>
    private void OnPriceTag(Transform? point, Vector2 value)
    {
        visible = point != null;
        _uiPoint = point;
        if (txtCoins != null) txtCoins.text = value.X.ToString(CultureInfo.InvariantCulture);
        if (txtWeight != null) txtWeight.text = value.Y.ToString(CultureInfo.InvariantCulture) + "KG";
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        WorldFollow.Follow(this, _uiPoint);
    }

    public override void Dispose()
    {
        MsgType.GAME_THIEF_PRICETAG -= OnPriceTag;
        _uiPoint = null;
        base.Dispose();
    }
}

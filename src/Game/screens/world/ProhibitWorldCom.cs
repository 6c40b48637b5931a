using ThiefTown.Game.UI.Scene;

namespace ThiefTown.Game.Screens.World;

/// <summary>The countdown label on a room's security line.</summary>
public class ProhibitWorldCom : BaseWorldCom
{
    /// <summary>Shows <paramref name="time"/> seconds as "{0}s" once the label exists.</summary>
    public void SetText(int time)
    {
        if (_ui is UIProhibitCom label && !label.isDisposed) label.txtAmount.text = string.Format("{0}s", time);
    }
}

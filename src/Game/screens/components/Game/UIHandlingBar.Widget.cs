using ThiefTown.Game.Core;

namespace ThiefTown.Game.UI.Game;

// The carry bar: the progress of taking goods from a heap.
public partial class UIHandlingBar
{
    partial void OnConstructed() => InitControl();

    private void InitControl() => MsgType.GAME_THIEF_PROGRESS += OnProgress;

    private void OnProgress(float progress)
    {
        visible = progress > 0;
        if (imgBar != null) imgBar.fillAmount = progress;
    }

    public override void Dispose()
    {
        MsgType.GAME_THIEF_PROGRESS -= OnProgress;
        base.Dispose();
    }
}

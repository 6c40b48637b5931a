using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens;

/// <summary>
/// A developer's look at the bank road, placed beside the start-up object in a showcase scene (never in
/// the shipped road): once the play window is up it presses its bank button, then the first row's enter button.
/// </summary>
public sealed class BankShowcase : Behaviour
{
    /// <summary>Seconds the bank list stays in view before the first row is entered.</summary>
    public float listSeconds = 1.5f;

    private int _step;
    private float _listOpenedAt;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (_step == 0 && WindowManager.IsOpened(WindowId.GAMING) && GamingWindow.panel is { } play)
        {
            _step = 1;
            play.btnBank.FireClick();
            if (!WindowManager.IsOpened(WindowId.BANK_LEVEL) && !WindowManager.IsOpening(WindowId.BANK_LEVEL)) WindowManager.Open(WindowId.BANK_LEVEL);
            _listOpenedAt = Time.time;
        }
        else if (_step == 1 && Time.time - _listOpenedAt >= listSeconds && WindowManager.GetWindow(WindowId.BANK_LEVEL) is BankLevelWindow list
                 && list.contentPane is UIBanklevelsFrame frame && frame.listLevels.numChildren > 0 && frame.listLevels.GetChildAt(0) is UILevelsCom first)
        {
            _step = 2;
            first.btnEnter.FireClick();
        }
    }
}

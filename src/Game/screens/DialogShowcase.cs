using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

/// <summary>
/// A developer's look at one idle dialog, placed beside the start-up object in a showcase scene (never in
/// the shipped road): once the play window is up it sets the money and stock asked for and opens the dialog.
/// </summary>
public sealed class DialogShowcase : Behaviour
{
    /// <summary>The dialog's window id, by name ("CASHIER", "SYRUP", ...).</summary>
    public string window = "";
    /// <summary>Dollars and coupons the player holds at least.</summary>
    public int usd;
    public int coupons;
    /// <summary>Cups in the syrup stand.</summary>
    public int syrupCups = -1;
    /// <summary>Syrup: enter the juicing view. Details: open the first auto room's panel.</summary>
    public bool advance;

    private int _step;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (_step == 0 && WindowManager.IsOpened(WindowId.GAMING))
        {
            _step = 1;
            Top(UserData.MonetaryType.USD, usd);
            Top(UserData.MonetaryType.Coupons, coupons);
            if (syrupCups >= 0 && GameModel.syrup is { } syrup) syrup.count = syrupCups;
            CashierWindow.SetPrice(300);
            SampleConfigs();
            if (Enum.TryParse<WindowId>(window, out var id)) WindowManager.Open(id);
            else Log.Error($"DialogShowcase: no window {window}");
        }
        else if (_step == 1)
        {
            _step = 2;
            if (!advance) return;
            var syrupWindow = Find<SyrupWindow>();
            if (syrupWindow != null) syrupWindow.EnterWindow();
            foreach (var room in AutoRoom.dicSelect.Values)
            {
                MsgType.GAME_THIEF_PREVIEW_DATA?.Invoke(room.data);
                break;
            }
        }
    }

    // Rows the hire, room and equipment dialogs show when no booth or terminal has set them.
    private static void SampleConfigs()
    {
        HireWindow.SetConfig(0, new Vector3Int(1, 0, 1), new Vector3Int(120, 0, 400), _ => { });
        RoomWindow.SetConfig(new Vector3Int(1, 0, 200));
        EquipWindow.SetDisplayInfo("unload", 1, [new(0, 300, "1", "2"), new(1, 800, "3", "4"), new(2, -1, "7", "")], _ => { });
    }

    private static void Top(UserData.MonetaryType type, int atLeast)
    {
        int have = type == UserData.MonetaryType.USD ? GameModel.usd : GameModel.coupons;
        if (atLeast > have) GameModel.ModifyMonetary(type, atLeast - have);
    }

    private static T? Find<T>() where T : Window
    {
        for (int i = 0; i < GRoot.inst.numChildren; i++)
            if (GRoot.inst.GetChildAt(i) is T win) return win;
        return null;
    }
}

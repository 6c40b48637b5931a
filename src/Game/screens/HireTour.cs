using System.Collections;
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens;

/// <summary>
/// A developer's scripted visit to the porter booth: the thief walks through the gate and goes on as the
/// clerk to the booth's pad; the hire dialog opens; a lumper is hired for dollars, the dialog closed and
/// the clerk walks on; he comes back and hires the next for coupons, closes and walks on again. It grants
/// the dollars and coupons a player would have earned by then, as the developer window does.
/// </summary>
public sealed class HireTour : ShowcaseTour
{
    private static readonly Vector3 GATE = new(0f, 0f, -2.5f);
    private static readonly Vector3 BOOTH_PAD = new(-11f, 0f, -9f);
    private static readonly Vector3 AWAY = new(-8f, 0f, -7f);

    protected override string logTag => "@HireTour";

    protected override string shotFolderName => "hire-tour";

    private static UIHireFrame? Frame => WindowManager.GetWindow(WindowId.HIRE) is HireWindow window ? window.panel : null;

    protected override IEnumerator Tour()
    {
        yield return Until(() => WindowManager.IsOpened(WindowId.GAMING) && !WindowManager.IsOpened(WindowId.LOADING) && walker != null,
            "the play window is up");
        yield return Until(() => JoystickPlayer.inst != null && JoystickPlayer.inst.moveable, "the player may move");
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, 1000);
        var porter = GameModel.porter;
        Check(porter != null, "the booth's record exists");
        if (porter == null) yield break;
        int hired = porter.stage;

        yield return Walk(GATE, 0.4f);
        yield return Until(() => ClerkPlayer.inst != null && walker == ClerkPlayer.inst.transform, "the clerk walks on past the gate");

        yield return OpenAtTheBooth();
        var frame = Frame!;
        int usd = GameModel.usd;
        Check(frame.compEmploy.btnCoin.visible, "the row offers a hire for dollars");
        yield return NumberedShot("hire");
        frame.compEmploy.btnCoin.FireClick();
        yield return new WaitForSeconds(0.3f);
        Check(porter.stage == hired + 1 && GameModel.usd < usd, "a lumper is hired for dollars");
        yield return NumberedShot("hired-dollars");
        yield return CloseAndWalkOn(frame);

        GameModel.ModifyMonetary(UserData.MonetaryType.Coupons, GameConfig.couponsConvertRate);
        yield return OpenAtTheBooth();
        frame = Frame!;
        usd = GameModel.usd;
        Check(frame.compEmploy.btnAd.ctrlType.selectedIndex == GameConfig.couponsIndex, "the row offers a hire for coupons");
        yield return NumberedShot("hire-coupons");
        frame.compEmploy.btnAd.FireClick();
        yield return new WaitForSeconds(0.3f);
        Check(porter.stage == hired + 2 && GameModel.usd == usd && GameModel.coupons == 0, "the next lumper is hired for coupons");
        yield return NumberedShot("hired-coupons");
        yield return CloseAndWalkOn(frame);
        Check(JoystickPlayer.inst!.holdCount == 0, "no hold is left on the player");
    }

    private IEnumerator OpenAtTheBooth()
    {
        yield return Walk(BOOTH_PAD, 0.3f, () => WindowManager.IsOpened(WindowId.HIRE));
        yield return Until(() => Frame != null, "the hire dialog opens on the booth's pad");
        yield return new WaitForSeconds(0.6f);
        Check(!JoystickPlayer.inst!.moveable, "the dialog holds the player");
    }

    private IEnumerator CloseAndWalkOn(UIHireFrame frame)
    {
        frame.btnClose.FireClick();
        yield return Until(() => !WindowManager.IsOpened(WindowId.HIRE), "the dialog closes");
        yield return Until(() => JoystickPlayer.inst!.moveable, "the player may move again");
        var from = walker!.position;
        yield return Walk(AWAY, 0.4f);
        Check(Vector3.Distance(from, walker!.position) > 1f, "the clerk walks on after the close");
        yield return NumberedShot("walking");
    }
}

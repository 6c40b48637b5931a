/*
 * Checks the widgets of the play screen one at a time, without opening their windows. Make builds
 * a widget from its package URL and puts it on the root; the test then feeds it by a direct call,
 * a static event or a change to the record it watches, and reads back its texts, pages and
 * visibility. Widgets that listen to an event must exist before it is raised, while data read
 * during construction must be set before Make.
 */
using System.Globalization;
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UI.Preload;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Lorries;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.Screens;

public sealed class HudWidgetTests : ScreensFixture
{
    /// <summary>
    /// Loads both packages before resolving the URL, then checks the exact type, so an item that
    /// came back as a plain component fails here and not later in a test.
    /// </summary>
    private static T Make<T>(string url) where T : GObject
    {
        UITool.LoadUIPackage("Game");
        UITool.LoadUIPackage("Preload");
        var obj = UIPackage.CreateObjectFromURL(url);
        Assert.IsType<T>(obj);
        GRoot.inst.AddChild(obj!);
        return (T)obj!;
    }

    [Theory]
    [InlineData(300, 0f, "300")]
    [InlineData(300, 0.5f, "150")]
    [InlineData(5, 0.5f, "2")]
    [InlineData(7, 0.5f, "4")]
    [InlineData(3, 0.25f, "2")]
    public void TheBuildTipShowsTheCoinsLeftRoundedHalfToEven(int max, float progress, string shown)
    {
        var data = new ExhibitData { lockState = false };
        var tip = Make<UIHeadtipsCom>(UIHeadtipsCom.URL);
        tip.SetData(data, max, Point(0, 0, 3));
        // Progress changes after SetData, so the new text has to arrive through the record's own
        // notification.
        data.SetProgress(progress);
        Assert.Equal(shown, tip.txtCount.text);
        Assert.Equal(1f, tip.alpha);
    }

    [Fact]
    public void TheBuildTipHidesAtStageOneOrWhileLockedAndAMissingRecordLeavesItEmpty()
    {
        var data = new ExhibitData { lockState = false };
        var tip = Make<UIHeadtipsCom>(UIHeadtipsCom.URL);
        tip.SetData(data, 300, Point(0, 0, 3));
        data.SetProgress(0.5f);
        data.SetProgress(1f);
        Host.StepFrames(3);
        Assert.Equal(0f, tip.alpha);

        var locked = Make<UIHeadtipsCom>(UIHeadtipsCom.URL);
        locked.SetData(new ExhibitData { lockState = true }, 300, Point(0, 0, 3));
        Host.Step();
        Assert.Equal(0f, locked.alpha);

        var empty = Make<UIHeadtipsCom>(UIHeadtipsCom.URL);
        // The untouched text is whatever the package ships, so it is read first and compared, not
        // spelled out.
        string before = empty.txtCount.text;
        empty.SetData(null, 300, Point(0, 0, 3));
        Host.Step();
        Assert.Equal(before, empty.txtCount.text);
        tip.Dispose();
        // The record outlives its tip. Nothing is asserted afterwards: the step passes if changing
        // the record raises no exception once the tip is disposed.
        data.SetProgress(0.5f);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void ThePriceTagReadsPriceAndWeightInAnyCultureAndHidesWithoutAPoint(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        // German formatting would write 3.5 as "3,5", so that case fails if the weight is
        // formatted with the current culture. The finally block puts the old culture back even
        // when an assertion throws.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var tag = Make<UIResTagsCom>(UIResTagsCom.URL);
            MsgType.GAME_THIEF_PRICETAG?.Invoke(Point(0, 1, 3), new Vector2(120, 3.5f));
            Assert.True(tag.visible);
            Assert.Equal(("120", "3.5KG"), (tag.txtCoins.text, tag.txtWeight.text));
            // A null point hides the tag, yet the texts are still updated to the new price and
            // weight.
            MsgType.GAME_THIEF_PRICETAG?.Invoke(null, new Vector2(7, 0.25f));
            Assert.False(tag.visible);
            Assert.Equal(("7", "0.25KG"), (tag.txtCoins.text, tag.txtWeight.text));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.01f, true)]
    [InlineData(1f, true)]
    public void TheCarryAndServiceBarsShowOnlyAboveZero(float progress, bool visible)
    {
        var carry = Make<UIHandlingBar>(UIHandlingBar.URL);
        MsgType.GAME_THIEF_PROGRESS?.Invoke(progress);
        Assert.Equal(visible, carry.visible);
        Assert.Equal(progress, carry.imgBar.fillAmount);

        var service = Make<UIOperationBar>(UIOperationBar.URL);
        service.SetProgress(progress);
        Assert.Equal(visible, service.visible);
        // The two bars use different scales: the carry bar fills from 0 to 1, the service bar runs
        // from 0 to 100, so 0.01 becomes 1. The comparison is to three decimals because the
        // product is a float.
        Assert.Equal(progress * 100, service.value, 3);
    }

    [Fact]
    public void TheBoxListHasARowPerCategoryWithItsPageAndCount()
    {
        var unload = GameModel.GetUnload()!;
        unload[ProtableType.Household] = 3;
        unload[ProtableType.MusicStore] = 12;
        Vector2 told = default;
        // The size is announced while the list is being built, so the handler has to be attached
        // before Make.
        UIBoxCountList.onSizeUpdate += size => told = size;
        var list = Make<UIBoxCountList>(UIBoxCountList.URL);
        // Each row adds 65 to the height: two rows give 130, three give 195 and an empty list
        // gives 0.
        Assert.Equal(new Vector2(150, 130), told);
        var rows = Enumerable.Range(0, list.listCount.numChildren).Select(i => (UIBoxCountCom)list.listCount.GetChildAt(i)).ToList();
        Assert.Equal(new[] { (1, "X3"), (31, "X12") }, rows.Select(r => (r.ctrlType.selectedIndex, r.txtCount.text)));

        unload[ProtableType.Restaurant] = 1;
        // Writing to the record is followed by this event, which makes the list rebuild its rows
        // and its static size.
        UnloadZone.onUpdateDic?.Invoke();
        Assert.Equal(3, list.listCount.numChildren);
        Assert.Equal(new Vector2(150, 195), UIBoxCountList.currentSize);
    }

    [Fact]
    public void TheBoxListIsEmptyWithoutACurrentSceneRecord()
    {
        // No record exists for scene 99, and the list must take that as zero rows without logging
        // an error.
        GameModel.data.currentScene = 99;
        var list = Make<UIBoxCountList>(UIBoxCountList.URL);
        Assert.Equal(0, list.listCount.numChildren);
        Assert.Equal(new Vector2(150, 0), UIBoxCountList.currentSize);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The object is switched off before the component is added, so the Lorry never sits on an
    /// active object. The tests use it only as the identity that capacity events are matched
    /// against.
    /// </summary>
    private static Lorry IdleLorry()
    {
        var go = new GameObject("lorry");
        go.SetActive(false);
        return go.AddComponent<Lorry>();
    }

    [Theory]
    [InlineData(5, 8, 0, "5/8")]
    [InlineData(8, 8, 1, "8/8")]
    [InlineData(9, 8, 1, "9/8")]
    public void TheLorryTipShowsItsLoadAndTurnsFullAtCapacity(int count, int capacity, int page, string shown)
    {
        var lorry = IdleLorry();
        var tip = Make<UICapacitytipsCom>(UICapacitytipsCom.URL);
        // This binds the tip to one lorry; the events below carry the lorry they concern, and the
        // tip compares it with its own.
        tip.SetPosition(lorry, new Vector2Int(0, capacity));
        Lorry.onUpdateCapacity?.Invoke(lorry, new Vector2Int(count, capacity));
        // The full page starts at count equal to capacity, and a load above it is shown as it is,
        // "9/8", without being cut to 8.
        Assert.Equal((page, shown), (tip.ctrlState.selectedIndex, tip.txtCount.text));

        Lorry.onUpdateCapacity?.Invoke(IdleLorry(), new Vector2Int(1, 2));
        Assert.Equal(shown, tip.txtCount.text);
        var unbound = Make<UICapacitytipsCom>(UICapacitytipsCom.URL);
        string before = unbound.txtCount.text;
        // A tip that was never given a lorry must ignore even events for a lorry that another tip
        // follows.
        Lorry.onUpdateCapacity?.Invoke(lorry, new Vector2Int(1, 2));
        Assert.Equal(before, unbound.txtCount.text);
    }

    [Fact]
    public void TheUniversalButtonShowsTheCouponsThatReplaceAVideo()
    {
        // The rate is set before the button is made, because the button takes its text from it
        // during construction.
        GameConfig.couponsConvertRate = 7;
        Assert.Equal("7", Make<UIUniversalButton>(UIUniversalButton.URL).txtDiamond.text);
    }

    [Fact]
    public void TheBannerSlotOpensOnceAndAClosedSlotStaysClosed()
    {
        var slot = Make<UIBannerPlaceHolder>(UIBannerPlaceHolder.URL);
        Assert.Same(slot, UIBannerPlaceHolder.inst);
        // Hiding a slot that was never shown must leave the bottom height at 0, not take 70 off
        // it.
        slot.HideBanner();
        Assert.Equal(0f, OcclusionFullWinExtend.FixBottomHeight);
        slot.ShowBanner();
        // Showing twice must not add up: the height stays 70, not 140, and one hide brings it back
        // to 0.
        slot.ShowBanner();
        Assert.Equal(70f, slot.height);
        Assert.Equal(70f, OcclusionFullWinExtend.FixBottomHeight);
        slot.HideBanner();
        Assert.Equal(0f, OcclusionFullWinExtend.FixBottomHeight);
        slot.Dispose();
        Assert.Null(UIBannerPlaceHolder.inst);
    }
}

/*
 * Exercises the markers that draw a UI component at an object's place in the world. The
 * constructor loads the Scene package and builds the world stage first, since a marker needs both
 * when it creates its component. Marker then makes an object with the wanted probe and, by
 * default, steps one frame so that the component exists before the test touches it. Tests that
 * care about values set before creation skip that step and run it themselves. Tweens are followed
 * by running the host's clock past their duration.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Screens.World;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Scene;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.UI.World;
using Vector2 = System.Numerics.Vector2;

namespace ThiefTown.Game.Tests.Screens;

public class WorldMarkerTests : ScreensFixture
{
    /// <summary>
    /// Opens the inherited protected fields to the test, so colour, scale factor and duration are
    /// known numbers and the created component can be read back.
    /// </summary>
    private sealed class Booths : EnterBoothsWorldCom
    {
        public void Set(Color color, float factor, float seconds)
        {
            _color = color;
            _param = new TweenParameter<float, Ease>(factor, seconds, Ease.Linear);
        }

        public UIEnterBoothsCom? comp => _uiComp;
    }

    private sealed class MoneyBox : MoneyboxtipsWorldCom
    {
        public int index { set => _index = value; }
    }

    public WorldMarkerTests()
    {
        UIPackage.AddPackage("UI/Scene");
        var go = new GameObject("WorldStage");
        go.AddComponent<UIPanel>();
        go.AddComponent<GameWorldUIStage>();
    }

    /// <summary>
    /// Names the package and component after AddComponent but before the first step, because
    /// creation happens in that step. With step false the returned probe has no component yet.
    /// </summary>
    private T Marker<T>(string component, bool step = true) where T : MoxWorldUIProbe
    {
        var go = new GameObject(component);
        go.transform.position = new Vector3(2, 0, 3);
        var probe = go.AddComponent<T>();
        probe.packageName = "Scene";
        probe.componentName = component;
        if (step) Host.Step();
        return probe;
    }

    [Fact]
    public void TheBoothsStyleGrowsAndTintsTheCircleAndRunsBack()
    {
        var booth = Marker<Booths>("EnterBoothsCom");
        var red = new Color(1, 0, 0);
        booth.Set(red, 1.5f, 0.5f);
        var circle = booth.comp!.compCircle;
        var start = circle.scale;

        // Style false is the starting state, so this call must leave the scale alone.
        booth.SetStyle(false);
        Assert.False(booth._styleState);
        Assert.Equal(start, circle.scale);

        booth.SetStyle(true);
        // The tween lasts 0.5 s, so 0.6 s is enough for it to finish in either direction.
        Host.Run(0.6f);
        Assert.Equal(start.X * 1.5f, circle.scale.X, 3);
        Assert.Equal(red, circle.color);

        booth.SetStyle(false);
        Host.Run(0.6f);
        Assert.Equal(start.X, circle.scale.X, 3);
        Assert.Equal(Color.white, circle.color);
    }

    [Fact]
    public void NumbersSetBeforeCreationAreShownAndLaterOnesReplaceThem()
    {
        var props = Marker<EnterPropsWorldCom>("EnterPropsCom", step: false);
        // No component exists yet, so the number has to be kept by the marker and written out when
        // the next step creates it.
        props.SetInt(50);
        Host.Step();
        var comp = (UIEnterPropsCom)props.ui!;
        Assert.Equal("50", comp.txtCoins.text);
        props.SetInt(7);
        Assert.Equal("7", comp.txtCoins.text);
    }

    [Fact]
    public void ABuildingMarkerTweensItsBarToTheProgress()
    {
        var building = Marker<EnterBuildingWorldCom>("EnterBuildingCom");
        var comp = (UIEnterBuildingCom)building.ui!;
        Assert.Equal(0f, comp.imgBar.fillAmount);
        building.SetProgress(0.75f);
        building.SetInt(50);
        Host.Run(0.1f);
        // After 0.1 s the bar must be strictly between 0 and 0.75, which rules out a jump; at 0.3
        // s in total it must have arrived.
        Assert.InRange(comp.imgBar.fillAmount, 0.01f, 0.74f);
        Host.Run(0.2f);
        Assert.Equal(0.75f, comp.imgBar.fillAmount, 3);
        Assert.Equal("50", comp.txtCoins.text);
    }

    [Fact]
    public void SetVisibleHidesTheComponentAndTheObjectAndShowsItAtTheObjectsPlace()
    {
        var square = Marker<EnterSquareWorldCom>("EnterSquareCom");
        var ui = square.ui!;
        square.SetVisible(false);
        Assert.False(ui.visible);
        Assert.False(square.gameObject.activeSelf);
        Assert.False(square.enabled);

        square.gameObject.SetActive(true);
        // The object moves while its component is hidden, so showing it again has to place it anew
        // and not reuse the old position.
        square.transform.position = new Vector3(-4, 0, 1);
        square.SetVisible(true);
        Assert.True(ui.visible);
        Assert.True(square.enabled);
        var expected = ui.position;
        // Syncing to the same world point must change nothing, which shows that SetVisible had
        // already put the component there.
        MoxWorldUIStage().SyncPos(ui, new Vector3(-4, 0, 1));
        Assert.Equal(expected, ui.position);
    }

    private static MoxWorldUIStageBase MoxWorldUIStage() => MoxWorldUIStageBase.inst!;

    [Fact]
    public void AMoneyBoxShowsOnlyTheTextsSentForItsIndex()
    {
        var box = Marker<MoneyBox>("MoneyboxtipsCom", step: false);
        box.index = 2;
        Host.Step();
        var comp = (UIMoneyboxtipsCom)box.ui!;
        // The event is shared by all boxes and carries an index; this box has index 2, so a text
        // for 1 must pass it by.
        GameAdCenter.onUpdateText?.Invoke(1, "ignored");
        Assert.NotEqual("ignored", comp.txtCount.text);
        GameAdCenter.onUpdateText?.Invoke(2, "x2");
        Assert.Equal("x2", comp.txtCount.text);

        EngineObject.Destroy(box.gameObject);
        Host.Step();
        // A delegate is null only when no handler is left, so the destroyed box must have removed
        // its own.
        Assert.Null(GameAdCenter.onUpdateText);
    }

    [Fact]
    public void AProhibitMarkerShowsItsCountdownInSeconds()
    {
        var line = Marker<ProhibitWorldCom>("ProhibitCom");
        line.SetText(30);
        Assert.Equal("30s", ((UIProhibitCom)line.ui!).txtAmount.text);
    }
}

/*
 * Loads the shipped town and checks its world markers in three passes. The first wants at least
 * one marker of each listed kind, the second wants active markers to have a visible component on
 * the stage, and the third reads the facilities' private fields to see which marker they hold.
 */
using ThiefTown.Game.Screens.World;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Props;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Town;

/// <summary>The shipped town places every kind of world marker, each on the field its facility drives.</summary>
public sealed class TownMarkerTests : EngineFixture
{
    private static readonly Type[] KINDS =
    {
        typeof(EnterDirectionWorldCom), typeof(MoneyboxtipsWorldCom), typeof(ProhibitWorldCom),
        typeof(EnterBuildingWorldCom), typeof(EnterBoothsWorldCom), typeof(EnterCircleWorldCom),
        typeof(EnterPropsWorldCom), typeof(EnterSquareWorldCom), typeof(ShelvesUnlockWorldCom),
    };

    /// <summary>
    /// Looks the field up by name on the runtime type, so renaming it breaks the test. Reflection
    /// does not return private fields declared in a base class; such a field would end in a null
    /// reference here. A value of another type gives null.
    /// </summary>
    private static T? Field<T>(object owner, string name) where T : class =>
        owner.GetType().GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(owner) as T;

    [Fact]
    public void EveryMarkerKindStandsInTheTownAndShownOnesAreOnTheStage()
    {
        Assert.True(SceneManager.LoadScene("Start"));
        Host.StepFrames(400);

        // Passing true brings in inactive objects as well, which is why the stage check below
        // filters for active ones.
        var markers = GameObject.FindObjectsOfType<BaseWorldCom>(true);
        foreach (var kind in KINDS) Assert.Contains(markers, m => m.GetType() == kind);
        foreach (var m in markers.Where(m => m.isActiveAndEnabled))
            Assert.True(m.ui != null && m.ui.onStage && m.ui.visible, $"{m.name} of {m.transform.parent!.name} shows no component");

        // The facilities that call a kind's own operations hold that kind.
        Assert.All(GameObject.FindObjectsOfType<SimpleArea>(true), a => Assert.IsType<EnterDirectionWorldCom>(Field<BaseWorldCom>(a, "_ui")));
        Assert.All(GameObject.FindObjectsOfType<AdBoostProps>(true), p => Assert.IsType<MoneyboxtipsWorldCom>(Field<BaseWorldCom>(p, "_ui")));
        Assert.All(GameObject.FindObjectsOfType<StealableRoom>(true), r => Assert.IsType<ProhibitWorldCom>(Field<BaseWorldCom>(r, "_lineUI")));
        Assert.All(GameObject.FindObjectsOfType<BaseMutualArea>(true), a => Assert.True(Field<BaseWorldCom>(a, "_ui") != null, $"{a.transform.parent!.name}/{a.name} has no marker"));
    }
}

using ThiefTown.Game.UI.Scene;
using ThiefTown.Game.UiFramework;

namespace ThiefTown.Game.Screens.World;

/// <summary>The town's world-UI stage: the markers of the "Scene" package, built as their bound classes.</summary>
public sealed class GameWorldUIStage : MoxWorldUIStageBase
{
    protected override void ValidateBinder() => SceneBinder.BindAll();
}

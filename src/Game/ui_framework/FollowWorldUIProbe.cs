namespace ThiefTown.Game.UiFramework;

/// <summary>A probe whose component follows its object every frame.</summary>
public class FollowWorldUIProbe : MoxWorldUIProbe
{
    protected override void LateUpdate() => Align2Global();
}

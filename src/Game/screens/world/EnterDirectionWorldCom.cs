using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens.World;

/// <summary>The arrow marker of a machine pad.</summary>
public class EnterDirectionWorldCom : BaseWorldCom
{
    [SerializeField] protected int _type;
    [SerializeField] protected int _state;
}

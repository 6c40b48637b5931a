using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Shop;

/// <summary>Marks where a category's exhibit is; it holds the category's record.</summary>
public class ExhibitionArea : Behaviour
{
    [SerializeField] private ProtableType _type = ProtableType.None;
    private ExhibitData? _data;

    public ProtableType type => _type;

    public ExhibitData? data => _data;

    protected override void Start() => _data = GameModel.GetExhibit(_type);
}

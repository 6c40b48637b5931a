/*
 * Listens for opened areas from Awake to OnDestroy and, for the config with the reported id, hides
 * the obstacle and shows the scene.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Areas;

/// <summary>Swaps closed-off scenery for the opened scenery when an area reports that it opened.</summary>
public class AreaOpener : Behaviour
{
    [Serializable]
    public class AreaConfig
    {
        public int id;
        public GameObject? obstacle;
        public GameObject? scene;
    }

    [SerializeField] protected List<AreaConfig> _lstConfig = new();

    protected override void Awake() => MsgType.GAME_OPEN_AREA += OnOpenArea;

    /// <summary>
    /// MsgType would otherwise keep calling this component after its destruction.
    /// </summary>
    protected override void OnDestroy() => MsgType.GAME_OPEN_AREA -= OnOpenArea;

    private void OnOpenArea(int id)
    {
        foreach (var config in _lstConfig)
        {
            if (config.id != id) continue;
            if (config.obstacle != null) config.obstacle.SetActive(false);
            if (config.scene != null) config.scene.SetActive(true);
            // Only the first config with the id is applied; an unknown id changes nothing.
            return;
        }
    }
}

using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;

namespace ThiefTown.Game.Characters;

/// <summary>Drives a dial safe from the keyboard: builds its marks at start, Left/Right turn, Enter tries.</summary>
public class SafeKeyDriver : Behaviour
{
    [SerializeField] private DecryptCoffer? _coffer = null;

    protected override void Start()
    {
        if (_coffer == null) Log.Warning("@SafeKeyDriver has no safe to drive");
        else _coffer.CreateGraduate();
    }

    protected override void Update()
    {
        if (_coffer == null) return;
        if (InputState.GetKeyDown(KeyCode.RightArrow)) _coffer.Rotate(_coffer.current, true);
        if (InputState.GetKeyDown(KeyCode.LeftArrow)) _coffer.Rotate(_coffer.current, false);
        if (InputState.GetKeyDown(KeyCode.Return)) _coffer.Decrypt();
    }
}

using ThiefTown.Game.Core;

namespace ThiefTown.Game.Foundation.Data;

/// <summary>
/// A build or upgrade progress: completed stages and the progress of the current one (0 to 1).
/// Both are stored; they change only through <see cref="SetProgress"/> (and the save store on load).
/// </summary>
public class ProgressData
{
    [NonSerialized] public DelegateDef.calleeFloat2Void? onProgressUpdate;
    [NonSerialized] public DelegateDef.calleeInt2Void? onStageUpdate;

    public int stage { get; private set; }

    public float progress { get; private set; }

    /// <summary>
    /// Stores the progress. Exactly 1 completes the stage: the stage rises and its event is raised
    /// while <see cref="progress"/> still holds the old value, then progress starts again at 0.
    /// A value above 1 is stored as it is and completes nothing.
    /// </summary>
    public void SetProgress(float currentProgress)
    {
        float stored = currentProgress;
        if (currentProgress == 1f)
        {
            stage++;
            onStageUpdate?.Invoke(stage);
            stored = 0f;
        }
        progress = stored;
        onProgressUpdate?.Invoke(progress);
        GameModel.Save();
    }
}

namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>What a task answers on a tick. The numbers are those tree files and game code use.</summary>
public enum TreeStatus
{
    Inactive = 0,
    Failure = 1,
    Success = 2,
    Running = 3,
}

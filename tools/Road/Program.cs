using ThiefTown.Road;

// road play            plays the first road headless and prints each step's game time
// road snapshot        restores the save in THIEFTOWN_DATA_DIR and prints what the town holds
// road checkpoints DIR plays the road on THIEFTOWN_DATA_DIR, keeping each step's save under DIR
return args switch
{
    ["play", ..] => RoadCommands.Play(),
    ["snapshot", ..] => RoadCommands.Snapshot(),
    ["checkpoints", var into] => RoadCommands.Checkpoints(into),
    _ => RoadCommands.Usage(),
};

using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Road;

// road play            plays the first road headless and prints each step's game time
// road snapshot        restores the save in THIEFTOWN_DATA_DIR and prints what the town holds
return args switch
{
    ["play", ..] => RoadCommands.Play(),
    ["snapshot", ..] => RoadCommands.Snapshot(),
    _ => RoadCommands.Usage(),
};

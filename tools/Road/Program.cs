using ThiefTown.Road;

// road play            plays the first road headless and prints each step's game time
// road snapshot        restores the save in THIEFTOWN_DATA_DIR and prints what the town holds
// road checkpoints DIR plays the road on THIEFTOWN_DATA_DIR, keeping each step's save under DIR
// road timeline [MIN] [--save DIR]
//                      a long run buying the cheapest open thing: the unlock timeline (default 25 game minutes);
//                      --save keeps the town's data folder at the end of the run in DIR;
//                      ROAD_TRACE=1 prints every earning step, ROAD_OFFERS=1 what is open once a minute
return args switch
{
    ["play", ..] => RoadCommands.Play(),
    ["snapshot", ..] => RoadCommands.Snapshot(),
    ["checkpoints", var into] => RoadCommands.Checkpoints(into),
    ["timeline", .. var options] => RoadCommands.Timeline(options),
    _ => RoadCommands.Usage(),
};

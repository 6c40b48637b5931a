namespace ThiefTown.Game; internal static class GameAssembly { }

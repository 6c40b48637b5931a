using ThiefTown.Game.Core;

namespace ThiefTown.Game.UiFramework;

/// <summary>Completion of a package's bundle load: the bundle and the package name it holds.</summary>
public delegate void OnBandleLoaded(AssetBundle ab, string packName = "");

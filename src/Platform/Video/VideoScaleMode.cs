namespace ThiefTown.Platform.Video;

/// <summary>How a video's picture fits its target.</summary>
public enum VideoScaleMode { NoScaling, FitVertically, FitHorizontally, FitInside, FitOutside, Stretch }

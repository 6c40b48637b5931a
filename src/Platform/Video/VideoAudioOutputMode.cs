namespace ThiefTown.Platform.Video;

/// <summary>Where a video player sends its sound.</summary>
public enum VideoAudioOutputMode { None, AudioSource, Direct }

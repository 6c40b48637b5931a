namespace ThiefTown.Platform.Video;

/// <summary>Where a video player draws its frames.</summary>
public enum VideoRenderMode { CameraFarPlane, CameraNearPlane, RenderTexture, MaterialOverride, APIOnly }

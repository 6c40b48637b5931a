/*
 * Carries one push message's body text and its string key-value data; either may be null.
 */
namespace ThiefTown.Game.Services.Sdk;

/// <summary>A received push message.</summary>
public class FcmData(string? notifyBody, Dictionary<string, string>? data)
{
    public string? NotifyBody { get; set; } = notifyBody;

    public Dictionary<string, string>? Data { get; set; } = data;
}

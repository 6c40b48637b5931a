/*
 * Pairs a notification id with optional data; the dictionary is kept by reference, not copied.
 */
namespace ThiefTown.Game.Services.Sdk;

/// <summary>A local notification.</summary>
public class UTNotifyData(int id, Dictionary<string, string>? data)
{
    public int Id { get; set; } = id;

    public Dictionary<string, string>? Data { get; set; } = data;
}

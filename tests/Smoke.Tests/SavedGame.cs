namespace ThiefTown.Smoke.Tests;

/// <summary>Reads what a run of the program saved in its data folder.</summary>
internal static class SavedGame
{
    /// <summary>The record of the scene the player was in (the save file's first line is its checksum).</summary>
    public static System.Text.Json.JsonElement CurrentScene(string dataDir)
    {
        string text = File.ReadAllText(Path.Combine(dataDir, "SaveFile.json"));
        string body = text[(text.IndexOf('\n') + 1)..];
        using var doc = System.Text.Json.JsonDocument.Parse(body);
        var data = doc.RootElement.GetProperty("GAMEDATA");
        string current = data.GetProperty("currentScene").ToString();
        return data.GetProperty("dicScene").GetProperty(current).Clone();
    }
}

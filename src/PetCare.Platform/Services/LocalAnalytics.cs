using System.Text.Json;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Storage;

namespace PetCare.Platform.Services;

/// <summary>Keeps analytics on this machine: one JSON line per screen in the data folder.</summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    public void LogScreen(string name)
    {
        var line = JsonSerializer.Serialize(new { time = DateTime.UtcNow.ToString("O"), screen = name }) + "\n";
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            File.AppendAllText(DataFolder.FileIn(FileName), line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics: {FileName} cannot be written: {error.Message}");
        }
    }
}

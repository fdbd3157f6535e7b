using System.Globalization;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Storage;
using PetCare.Platform.UI;

namespace PetCare.Game.Persistence;

/// <summary>
/// Holds the save record for the whole run and survives every scene load. Every change is
/// written to the file at once and the record is then read back, so after a save
/// <see cref="Data"/> is a new object: always reach it through <c>Instance.Data</c>.
/// </summary>
public sealed class DataManager : Behaviour
{
    private static DataManager? _Instance;

    /// <summary>The save record in memory.</summary>
    public GameData Data = new();

    /// <summary>Set when the save file is there but cannot be read: it is never overwritten, and play goes on unsaved.</summary>
    private string? _unreadable;

    /// <summary>The live data manager; searched for in the loaded scenes when none is stored.</summary>
    public static DataManager? Instance => SceneSingleton.LiveOrFound(ref _Instance);

    protected override void OnWake() => Initialized();

    /// <summary>
    /// Keeps the first data manager and destroys any later copy; the first loads the save, or
    /// writes a default one when there is none.
    /// </summary>
    public void Initialized()
    {
        if (_Instance.IsLive() && _Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _Instance = this;
        Engine.Scenes.DontDestroyOnLoad(GameObject);
        SaveLoadData.RemoveLeftovers();

        var read = ReadSave();
        switch (read.Outcome)
        {
            case SaveReadOutcome.Loaded:
                Data = read.Data!;
                Log.Info("Load From file");
                break;
            case SaveReadOutcome.Missing:
                Data = new GameData();
                Save();
                Log.Info("Default");
                break;
            case SaveReadOutcome.Unreadable:
                Data = new GameData();
                LeaveAlone(read.Problem);
                break;
            default:
                Recover(new GameData(), read.Problem, "started from a default record");
                break;
        }
    }

    /// <summary>Adds <paramref name="coins"/> (negative to spend), shows the balance on a live label, saves and reloads.</summary>
    public void SetCoins(int coins, Text? text)
    {
        // A balance past the int range would wrap to its opposite sign; hold it at the edge.
        Data.m_PlayerData.PlayerCoins = (int)Math.Clamp((long)GetCoins() + coins, int.MinValue, int.MaxValue);
        if (text.IsLive()) text.Value = GetCoins().ToString(CultureInfo.InvariantCulture);
        SaveAndLoad();
    }

    public int GetCoins() => Data.m_PlayerData.PlayerCoins;

    /// <summary>Writes the record; false when it could not be written (or must not be: the save on disk cannot be read).</summary>
    public bool Save() => _unreadable is null && SaveLoadData.SaveData(Data);

    /// <summary>
    /// Replaces <see cref="Data"/> with the record in the file. With no file the record in
    /// memory stays; a damaged file is kept aside and the record in memory written in its place.
    /// </summary>
    public void Load()
    {
        var read = ReadSave();
        switch (read.Outcome)
        {
            case SaveReadOutcome.Loaded:
                Data = read.Data!;
                break;
            case SaveReadOutcome.Missing:
                Log.Error(SaveLoadData.NoFileFound);
                break;
            case SaveReadOutcome.Unreadable:
                LeaveAlone(read.Problem);
                break;
            default:
                Recover(Data, read.Problem, "saved the record in play in its place");
                break;
        }
    }

    /// <summary>Saves, then reads back; when the save fails the record in memory keeps the change.</summary>
    public void SaveAndLoad()
    {
        if (Save()) Load();
    }

    private static SaveRead ReadSave()
    {
        try
        {
            return SaveLoadData.Read(SaveLoadData.FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return SaveRead.Unreadable(StorageHealth.Describe(error));
        }
    }

    /// <summary>A save the game may not read may still be the player's: keep it, and say that nothing will be saved.</summary>
    private void LeaveAlone(string problem)
    {
        _unreadable = problem;
        Log.Error($"The save file {SaveLoadData.FilePath} cannot be read ({problem}); it is left as it is and progress will not be saved.");
        StorageHealth.Report($"{SaveLoadData.fileName} cannot be read ({problem})");
    }

    /// <summary>Moves the unreadable file aside so nothing in it is lost, then carries on with <paramref name="record"/>.</summary>
    private void Recover(GameData record, string problem, string outcome)
    {
        Data = record;
        string kept;
        try
        {
            kept = DamagedFile.KeepAside(SaveLoadData.FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file yields no record ({problem}) and could not be moved aside ({error.Message}); it is left as it is.");
            return;
        }
        Log.Error($"The save file yields no record ({problem}); kept it as {kept} and {outcome}.");
        SaveLoadData.SaveData(Data);
    }
}

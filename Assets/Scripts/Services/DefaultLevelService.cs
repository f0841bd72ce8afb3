/*
 * Holds level progress in one in-memory record, which Initialize loads from the data manager and
 * each property setter writes back whole when its value changes. Initialize has to complete first,
 * since both properties go through Record, which throws while _data is null. A repeated Initialize
 * call gets the same task, so the record is loaded once.
 */
using System;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;

namespace App;

/// <summary>Level progress kept in the record "level_data"; values are stored as given, and a stored negative
/// highest level reads as 0 (logged).</summary>
public sealed class DefaultLevelService : ILevelService
{
    public const string DATA_KEY = "level_data";

    internal sealed class Data
    {
        public int currentLevel;
        public int currentLevelId;
    }

    private readonly IDataManager _dataManager;
    private Task<bool>? _initializer;
    private Data? _data;

    public DefaultLevelService(IDataManager dataManager)
    {
        _dataManager = dataManager;
    }

    public int MaxLevel
    {
        get => Record.currentLevel;
        set
        {
            var data = Record;
            // An unchanged value skips the save: assigning 5 over 5 writes nothing.
            if (data.currentLevel == value)
            {
                return;
            }
            data.currentLevel = value;
            _dataManager.Set(DATA_KEY, data);
        }
    }

    public int CurrentLevelId
    {
        get => Record.currentLevelId;
        set
        {
            var data = Record;
            if (data.currentLevelId == value)
            {
                return;
            }
            data.currentLevelId = value;
            _dataManager.Set(DATA_KEY, data);
        }
    }

    private Data Record => _data ?? throw new InvalidOperationException("Level progress is used before Initialize");

    public Task<bool> Initialize() => _initializer ??= InitializeImpl();

    public void Destroy()
    {
    }

    private async Task<bool> InitializeImpl()
    {
        await _dataManager.Initialize();
        var data = _dataManager.Get(DATA_KEY, new Data());
        if (data.currentLevel < 0)
        {
            // Below 0 every level would stay locked.
            Log.Error("Stored record \"" + DATA_KEY + "\" has a negative currentLevel (" + data.currentLevel +
                "); reading it as 0");
            // Corrects the loaded record only; no Set follows here, so the store is written when a
            // setter next changes a value.
            data.currentLevel = 0;
        }
        // Assigned last, so Record keeps throwing until the data is loaded and corrected.
        _data = data;
        return true;
    }
}

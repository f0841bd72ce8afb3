/*
 * Remembers finished tutorial steps in a dictionary that Initialize loads once and Completed saves
 * after each mark. IsCompleted and Completed both go through Record, so they throw until loading
 * has finished. A flag can be set here, but no method clears it.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;

namespace App;

/// <summary>Tutorial flags kept in the record "tutorial_manager".</summary>
public sealed class DefaultTutorialManager : ITutorialManager
{
    public const string DATA_KEY = "tutorial_manager";

    internal sealed class Data
    {
        public Dictionary<TutorialFlag, bool> flags = new();
    }

    private readonly IDataManager _dataManager;
    private Task<bool>? _initializer;
    private Data? _data;

    public DefaultTutorialManager(IDataManager dataManager)
    {
        _dataManager = dataManager;
    }

    public Task<bool> Initialize() => _initializer ??= InitializeImpl();

    public void Destroy()
    {
    }

    /// <summary>
    /// A flag with no entry and one stored as false both read as not completed.
    /// </summary>
    public bool IsCompleted(TutorialFlag flag) => Record.flags.TryGetValue(flag, out var done) && done;

    public void Completed(TutorialFlag flag)
    {
        var data = Record;
        data.flags[flag] = true;
        _dataManager.Set(DATA_KEY, data);
    }

    private Data Record => _data ?? throw new InvalidOperationException("Tutorial flags are used before Initialize");

    private async Task<bool> InitializeImpl()
    {
        await _dataManager.Initialize();
        var data = _dataManager.Get(DATA_KEY, new Data());
        // Replaces a null dictionary in the loaded record, on which the first flag lookup would
        // otherwise throw.
        data.flags ??= new Dictionary<TutorialFlag, bool>();
        _data = data;
        return true;
    }
}

/*
 * Loads one skin record, cleans it against the catalogue and then answers from memory, passing the
 * whole record to the data manager after each real change. Initialize has to complete first, since
 * the record and the catalogue lookup throw until it has filled them. The derived class decides
 * how the record holds the equipped skin and the owned list, while this class does the checking
 * and saving. The views from GetInfo read and write through the manager, so an older view still
 * shows the present state.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;

namespace App;

/// <summary>
/// What the hero and bomb skin services share: a catalogue, one saved record of the equipped skin and the owned
/// skins (in the order acquired), and live skin views. A stored skin without a catalogue row is not kept: the
/// equipped one reads as the default skin and owned ones are dropped, each logged.
/// </summary>
public abstract class SkinManager<TSkin, TData> : IService where TSkin : struct, Enum where TData : class
{
    private readonly IDataManager _dataManager;
    private readonly string _dataKey;
    /// <summary>
    /// Keeps the first start-up task, so repeated calls share one load; a failed load is kept too
    /// and is not tried again.
    /// </summary>
    private Task<bool>? _initializer;
    private SkinHelper.Config? _config;
    private TData? _data;

    protected SkinManager(IDataManager dataManager, string dataKey, IReadOnlyList<TSkin> allSkins)
    {
        _dataManager = dataManager;
        _dataKey = dataKey;
        AllSkins = allSkins;
    }

    public IReadOnlyList<TSkin> AllSkins { get; }

    public TSkin CurrentSkin
    {
        get => GetCurrent(Record);
        set
        {
            var data = Record;
            // Equipping the skin already worn ends here, without a save.
            if (EqualityComparer<TSkin>.Default.Equals(GetCurrent(data), value))
            {
                return;
            }
            SetCurrent(data, value);
            _dataManager.Set(_dataKey, data);
        }
    }

    public Task<bool> Initialize() => _initializer ??= InitializeImpl();

    public void Destroy()
    {
    }

    public void SetOwned(TSkin skin, bool owned)
    {
        var data = Record;
        var skins = GetOwned(data);
        // Also keeps the list free of duplicates: adding happens only when the skin is absent, and
        // removing only when it is present.
        if (skins.Contains(skin) == owned)
        {
            return;
        }
        if (owned)
        {
            skins.Add(skin);
        }
        else
        {
            skins.Remove(skin);
        }
        _dataManager.Set(_dataKey, data);
    }

    public ISkinInfo GetInfo(TSkin skin)
    {
        // A skin without a row throws here, so a view always has a name and a cost to show.
        var row = FindRow(skin) ??
            throw new ArgumentOutOfRangeException(nameof(skin), skin, "No catalogue row for skin " + skin);
        return new DefaultSkinInfo(this, skin, row);
    }

    /// <summary>A fresh catalogue.</summary>
    protected abstract SkinHelper.Config CreateCatalogue();

    /// <summary>The record of a new player.</summary>
    protected abstract TData CreateDefault();

    protected abstract TSkin GetCurrent(TData data);

    protected abstract void SetCurrent(TData data, TSkin skin);

    /// <summary>The record's owned list (an absent list is replaced by an empty one).</summary>
    protected abstract List<TSkin> GetOwned(TData data);

    private TData Record =>
        _data ?? throw new InvalidOperationException("The skins of \"" + _dataKey + "\" are used before Initialize");

    private async Task<bool> InitializeImpl()
    {
        await _dataManager.Initialize();
        // Has to be set before the stored skins are checked, because FindRow throws without a
        // catalogue.
        _config = CreateCatalogue();
        var data = _dataManager.Get(_dataKey, CreateDefault());
        DropUnknownSkins(data);
        // Published only after the cleaning, so the Record property never hands out an unchecked
        // record. The cleaning itself calls no Set; the next change passes the cleaned record on.
        _data = data;
        return true;
    }

    private void DropUnknownSkins(TData data)
    {
        var current = GetCurrent(data);
        if (FindRow(current) == null)
        {
            // Taken from a fresh default record, so a reset player wears the same skin as a new
            // one.
            var fallback = GetCurrent(CreateDefault());
            Log.Warning("Stored skin " + current + " of \"" + _dataKey + "\" is not in the catalogue; using " +
                fallback);
            SetCurrent(data, fallback);
        }
        var owned = GetOwned(data);
        // Runs backwards because RemoveAt shifts the later entries down. With three skins and the
        // middle one unknown, index 2 is kept, 1 is removed, and 0 is still in place to be
        // checked; the order acquired survives.
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            if (FindRow(owned[i]) == null)
            {
                Log.Warning("Stored owned skin " + owned[i] + " of \"" + _dataKey +
                    "\" is not in the catalogue; dropped");
                owned.RemoveAt(i);
            }
        }
    }

    private SkinHelper.SkinConfig? FindRow(TSkin skin)
    {
        var config = _config ?? throw new InvalidOperationException("The skin catalogue is used before Initialize");
        // An undefined enum value would turn into its digits as text, so it is rejected before the
        // search by name.
        if (!Enum.IsDefined(skin))
        {
            return null;
        }
        var id = skin.ToString();
        var rows = config.skins;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].id == id)
            {
                return rows[i];
            }
        }
        return null;
    }

    private sealed class DefaultSkinInfo : ISkinInfo
    {
        private readonly SkinManager<TSkin, TData> _manager;
        private readonly TSkin _skin;
        private readonly SkinHelper.SkinConfig _config;

        public DefaultSkinInfo(SkinManager<TSkin, TData> manager, TSkin skin, SkinHelper.SkinConfig config)
        {
            _manager = manager;
            _skin = skin;
            _config = config;
        }

        public string Name => _config.name;

        public string Description => string.Empty;

        public int Cost => _config.cost;

        public bool IsOwned
        {
            // Looks in the manager's record on each read, so the answer follows changes made
            // through other views.
            get => _manager.GetOwned(_manager.Record).Contains(_skin);
            set => _manager.SetOwned(_skin, value);
        }

        public bool IsSelected => EqualityComparer<TSkin>.Default.Equals(_manager.CurrentSkin, _skin);
    }
}

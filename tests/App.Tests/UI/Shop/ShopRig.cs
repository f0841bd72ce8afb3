using System;
using System.Collections.Generic;
using Tamb;
using TestSupport.Dialogs;

namespace App.Tests.UI.Shop;

/// <summary>The dialog harness with the real store (its catalogue unless told otherwise) and the real shop boosters
/// over a temporary key-value store, and a log of the store's balance announcements.</summary>
internal sealed class ShopRig : IDisposable
{
    public ShopRig(Func<IDataManager, IStoreManager>? createStore = null)
    {
        Saves = H.Harness.CreateStore();
        var data = new DefaultDataManager(Saves);
        Store = (createStore ?? StoreHelper.CreateStoreManager)(data);
        Boosters = new DefaultShopBoosterManager(data);
        var started = System.Threading.Tasks.Task.WhenAll(Store.Initialize(), Boosters.Initialize());
        if (!H.Harness.TickUntil(() => started.IsCompleted, 2000) || !started.IsCompletedSuccessfully)
        {
            throw new InvalidOperationException("The store and the shop boosters did not start");
        }
        ServiceLocator.Provide(data);
        ServiceLocator.Provide(Store);
        ServiceLocator.Provide(Boosters);
        Store.AddObserver(new StoreObserver { OnItemBalanceChanged = (id, balance, _) => Changes.Add(id + " " + balance) });
    }

    public DialogHarness H { get; } = new();

    /// <summary>The key-value store the store and the shop boosters save to.</summary>
    public Engine.Storage.KeyValueStore Saves { get; }

    public IStoreManager Store { get; }

    public DefaultShopBoosterManager Boosters { get; }

    /// <summary>"id balance" per announcement, in order.</summary>
    public List<string> Changes { get; } = new();

    /// <summary>Sets a balance (announced like any change, then the log is cleared).</summary>
    public void SetBalance(string itemId, int balance)
    {
        Store.AddBalance(itemId, balance - Store.GetBalance(itemId));
        Changes.Clear();
    }

    /// <summary>Gold, gems and shields as a new run would read them from the disk now.</summary>
    public (int Gold, int Gem, int Shield) OnDisk()
    {
        var data = new DefaultDataManager(new Engine.Storage.KeyValueStore(Saves.Folder));
        var store = StoreHelper.CreateStoreManager(data);
        var boosters = new DefaultShopBoosterManager(data);
        if (!store.Initialize().IsCompletedSuccessfully || !boosters.Initialize().IsCompletedSuccessfully)
        {
            throw new InvalidOperationException("The saved records could not be read");
        }
        return (store.GetBalance(StoreItemId.Gold), store.GetBalance(StoreItemId.Gem), boosters.CountBooster(BoosterType.Shield));
    }

    /// <summary>Records what the disk holds at every balance and booster change from now on, as a crash at that
    /// moment would leave it.</summary>
    public List<(int Gold, int Gem, int Shield)> RecordDiskAtEveryChange()
    {
        var states = new List<(int Gold, int Gem, int Shield)>();
        Store.AddObserver(new StoreObserver { OnItemBalanceChanged = (_, _, _) => states.Add(OnDisk()) });
        Boosters.AddObserver(new ShopBoosterObserver { OnNumBoosterChanged = _ => states.Add(OnDisk()) });
        return states;
    }

    /// <summary>Opens the shop on <paramref name="tab"/>, fully open.</summary>
    public ShopDialog Open(ShopDialog.TabType tab)
    {
        var shop = H.Await(ShopDialog.Show(H.Canvas));
        shop.ShowTab(tab);
        H.Seconds(DialogBase.ANIMATION_TIME + 0.05f);
        return shop;
    }

    /// <summary>Presses the button <paramref name="button"/> of one row through the pointer routing and answers
    /// whether that button took the press.</summary>
    public bool PressIn(Engine.Core.Component row, string button)
    {
        var target = row.GameObject.FindChild(button)
            ?? throw new InvalidOperationException(row.GameObject.Name + " has no " + button);
        var taken = TestSupport.UI.UIDriver.PressAt(H.Engine, target.GetComponent<Engine.UI.UIRect>()!.ScreenRect.Center);
        return taken != null && taken.GameObject == target;
    }

    /// <summary>The text of a row's text element.</summary>
    public static Engine.UI.UIText TextIn(Engine.Core.GameObject obj, string name)
    {
        Engine.UI.UIText? found = null;
        Visit(obj, o =>
        {
            if (found == null && o.Name == name)
            {
                found = o.GetComponent<Engine.UI.UIText>();
            }
        });
        return found ?? throw new InvalidOperationException(obj.Name + " has no text " + name);
    }

    private static void Visit(Engine.Core.GameObject obj, Action<Engine.Core.GameObject> visit)
    {
        visit(obj);
        foreach (var child in obj.Children)
        {
            Visit(child, visit);
        }
    }

    public void Dispose() => H.Dispose();
}

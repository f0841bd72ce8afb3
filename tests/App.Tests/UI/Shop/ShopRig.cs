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
        var data = new DefaultDataManager(H.Harness.CreateStore());
        Store = (createStore ?? StoreHelper.CreateStoreManager)(data);
        Boosters = new DefaultShopBoosterManager(data);
        var started = System.Threading.Tasks.Task.WhenAll(Store.Initialize(), Boosters.Initialize());
        if (!H.Harness.TickUntil(() => started.IsCompleted, 2000) || !started.IsCompletedSuccessfully)
        {
            throw new InvalidOperationException("The store and the shop boosters did not start");
        }
        ServiceLocator.Provide(Store);
        ServiceLocator.Provide(Boosters);
        Store.AddObserver(new StoreObserver { OnItemBalanceChanged = (id, balance, _) => Changes.Add(id + " " + balance) });
    }

    public DialogHarness H { get; } = new();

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

using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Tamb;

namespace App;

/// <summary>
/// A balance widget that follows one store balance: it shows the number, counts to each new balance over
/// <see cref="COUNT_TIME"/> (a change during a count restarts it from the number on display) and has a plus button
/// whose action the screen that holds it sets. <see cref="GoldBar"/> and <see cref="GemBar"/> follow "gold" and
/// "gem".
/// </summary>
public abstract class BalanceBar : Component
{
    public const float COUNT_TIME = 1f;
    public static readonly Vector2 SIZE = new(280, 64);

    private static readonly Action _doNothing = () => { };

    private UIText? _amountText;
    private IStoreManager? _storeManager;
    private ObserverHandle? _handle;
    private bool _initialized;
    private int _amount;
    private Tween? _tween;

    /// <summary>Run by the plus button; a shared action that does nothing until the holder sets one.</summary>
    public Action? PlusPressedCallback = _doNothing;

    /// <summary>The number on display; a new value is written to the text.</summary>
    public int Amount
    {
        get => _amount;
        set
        {
            Initialize();
            if (_amount == value)
            {
                return;
            }
            _amount = value;
            _amountText?.SetText("{0}", value);
        }
    }

    /// <summary>The store item the bar follows.</summary>
    protected abstract string ItemId { get; }

    /// <summary>Builds a bar of type <typeparamref name="T"/> under <paramref name="parent"/>: the dark frame, the
    /// currency icon, the number and the plus button.</summary>
    protected static T Build<T>(GameObject parent, string name, string icon, Vector2 position) where T : BalanceBar, new()
    {
        var node = UIFactory.Node(parent, name, SIZE, position).GameObject;
        ShopStyle.Frame(node, "Frame", ShopArt.BAR, SIZE, Vector2.Zero, Color.FromHex("1a1420"));
        var bar = new T();
        ShopStyle.Icon(node, "Icon", icon, new Vector2(48, 48), new Vector2(-SIZE.X / 2 + 36, 0),
            Color.FromHex("ffc640"));
        bar._amountText = UIFactory.Text(node, "AmountText", "0", 33, new Vector2(160, 44), new Vector2(-4, 0),
            Color.FromHex("f2f2f0"));
        var plus = ShopStyle.Icon(node, name + "PlusButton", ShopArt.PLUS, new Vector2(44, 44),
            new Vector2(SIZE.X / 2 - 32, 0), ShopStyle.GREEN).GameObject.AddComponent(new UIButton());
        plus.Bind(bar, nameof(OnPlusButtonPressed));
        node.AddComponent(bar);
        return bar;
    }

    public void OnPlusButtonPressed() => PlusPressedCallback?.Invoke();

    /// <summary>The store's announcement: a change of this bar's item counts the number to the new balance.</summary>
    public void OnItemBalanceChanged(string itemId, int balance, int amount)
    {
        if (!string.Equals(itemId, ItemId, StringComparison.Ordinal))
        {
            return;
        }
        if (_tween is { IsActive: true })
        {
            _tween.Kill();
        }
        if (World == null)
        {
            // Not in a world yet (nothing to count on): show the balance at once.
            Amount = balance;
            return;
        }
        _tween = GameObject.TweenCounter(Amount, balance, COUNT_TIME, n => Amount = n)
            .OnComplete(() => Amount = balance);
    }

    protected override void OnCreate()
    {
        Initialize();
        _amountText?.SetText("{0}", _amount);
    }

    protected override void OnDestroyed()
    {
        _handle?.Clear();
        _tween?.Kill();
        _tween = null;
    }

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        // Set first: the balance below goes through Amount, whose setter initialises.
        _initialized = true;
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
        _handle = new ObserverHandle();
        _handle.Bind(_storeManager).AddObserver(new StoreObserver { OnItemBalanceChanged = OnItemBalanceChanged });
        Amount = _storeManager.GetBalance(ItemId);
    }
}

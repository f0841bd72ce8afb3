using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>What the gold and gem rows share: a picture chosen from the row's own list, the amount given
/// ("x{0}", nothing for 0) and the price text.</summary>
public abstract class PackShopItem : Component
{
    private int _iconIndex;
    private int _amount;
    private string _cost = "";

    /// <summary>The row's pictures (set by the template).</summary>
    protected List<Sprite?> IconSprites { get; } = new();

    protected UIImage? Icon { get; set; }

    protected UIText? AmountText { get; set; }

    protected UIText? CostText { get; set; }

    /// <summary>The picture shown, clamped to the pictures there are.</summary>
    public int IconIndex
    {
        get => _iconIndex;
        set
        {
            Initialize();
            value = Math.Min(Math.Max(value, 0), IconSprites.Count - 1);
            if (_iconIndex == value)
            {
                return;
            }
            _iconIndex = value;
            ShowIcon();
        }
    }

    /// <summary>The amount the row gives, shown as "x{0}" (nothing for 0).</summary>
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
            ShowAmount();
        }
    }

    /// <summary>The price text.</summary>
    public string Cost
    {
        get => _cost;
        set
        {
            Initialize();
            if (string.Equals(_cost, value, StringComparison.Ordinal))
            {
                return;
            }
            _cost = value;
            ShowCost();
        }
    }

    /// <summary>Run before every setter (services a row needs); nothing by default.</summary>
    protected virtual void Initialize()
    {
    }

    protected override void OnCreate()
    {
        Initialize();
        ShowIcon();
        ShowAmount();
        ShowCost();
    }

    private void ShowIcon()
    {
        if (Icon != null && _iconIndex >= 0 && _iconIndex < IconSprites.Count)
        {
            Icon.Sprite = IconSprites[_iconIndex];
        }
    }

    private void ShowAmount()
    {
        if (AmountText == null)
        {
            return;
        }
        if (_amount == 0)
        {
            AmountText.Text = "";
        }
        else
        {
            AmountText.SetText("x{0}", _amount);
        }
    }

    private void ShowCost()
    {
        if (CostText != null)
        {
            CostText.Text = _cost;
        }
    }
}

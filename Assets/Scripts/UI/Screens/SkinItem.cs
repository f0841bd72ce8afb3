using System;
using Engine.Core;
using Engine.UI;

namespace App;

/// <summary>
/// One slot of the skin screen: name, price and the buttons and layers of its looks. The whole look is drawn from
/// the slot's own state each time a value changes (coming soon; else equipped; else owned; else free; else its
/// price), so the order in which values arrive cannot mix two looks.
/// </summary>
public abstract class SkinItem : Component
{
    private ShadowLabel? _nameText;
    private UIText? _costText;
    private GameObject? _btnFree;
    private GameObject? _btnCost;
    private GameObject? _layerOwned;
    private GameObject? _layerEquipped;
    private GameObject? _layerComingSoon;
    private GameObject? _bgFree;
    private GameObject? _bgCost;
    private int _iconIndex = -1;
    private string? _name;
    private int _cost;
    private bool _isFree;
    private bool _isEquipped;
    private bool _isOwned;
    private bool _isComingSoon;

    public Action? PressedBuyCallback { get; set; }

    public Action? PressedBtnWatchAdsCallback { get; set; }

    public Action? PressBtnEquipCallback { get; set; }

    public bool IsComingSoon { get => _isComingSoon; set => Set(ref _isComingSoon, value); }

    public bool IsOwned { get => _isOwned; set => Set(ref _isOwned, value); }

    public bool IsEquipped { get => _isEquipped; set => Set(ref _isEquipped, value); }

    public bool IsFree { get => _isFree; set => Set(ref _isFree, value); }

    public int Cost { get => _cost; set => Set(ref _cost, value); }

    public string? Name
    {
        get => _name;
        set
        {
            if (!string.Equals(_name, value, StringComparison.Ordinal))
            {
                _name = value;
                Refresh();
            }
        }
    }

    /// <summary>Which icon or skin the slot shows; see the hero and bomb slots for the range.</summary>
    public int IconIndex
    {
        get => _iconIndex;
        set
        {
            if (_iconIndex != value)
            {
                ApplyIcon(value);
                _iconIndex = value;
            }
        }
    }

    /// <summary>Which look is on now: "coming_soon", "equipped", "owned", "free" or "cost".</summary>
    public string Look => _isComingSoon ? "coming_soon" : _isEquipped ? "equipped" : _isOwned ? "owned" :
        _isFree || _cost <= 0 ? "free" : "cost";

    public virtual void OnBtnBuyPressed() => PressedBuyCallback?.Invoke();

    public virtual void OnBtnWatchAdsPressed() => PressedBtnWatchAdsCallback?.Invoke();

    public virtual void OnBtnEquipCallback() => PressBtnEquipCallback?.Invoke();

    /// <summary>Hooks the slot's widgets, made by <see cref="SkinItemTemplate"/>.</summary>
    internal void Attach(SkinItemTemplate.Parts parts)
    {
        _nameText = parts.Name;
        _costText = parts.Cost;
        _btnFree = parts.Free;
        _btnCost = parts.Buy;
        _layerOwned = parts.Owned;
        _layerEquipped = parts.Equipped;
        _layerComingSoon = parts.ComingSoon;
        _bgFree = parts.BackgroundFree;
        _bgCost = parts.BackgroundCost;
    }

    /// <summary>Shows icon <paramref name="index"/>; throws for an index the slot has no icon for.</summary>
    protected abstract void ApplyIcon(int index);

    /// <summary>Shows or hides the slot's preview.</summary>
    protected abstract void ShowPreview(bool shown);

    protected override void OnCreate() => Refresh();

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Refresh();
        }
    }

    private void Refresh()
    {
        var look = Look;
        SetShown(_layerComingSoon, look == "coming_soon");
        SetShown(_layerEquipped, look == "equipped");
        SetShown(_layerOwned, look == "owned");
        SetShown(_btnFree, look == "free");
        SetShown(_btnCost, look == "cost");
        var free = _isFree || _cost <= 0;
        SetShown(_bgFree, free);
        SetShown(_bgCost, !free);
        ShowPreview(!_isComingSoon);
        if (_nameText != null)
        {
            _nameText.Text = _isComingSoon ? "COMING SOON" : _name ?? "";
        }
        _costText?.SetText("{0}", _cost);
    }

    private static void SetShown(GameObject? obj, bool shown) => obj?.SetActive(shown);
}

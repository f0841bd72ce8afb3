using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace App;

public sealed partial class ShopDialog
{
    public static readonly Vector2 PANEL_SIZE = new(1120, 630);
    public static readonly Vector2 LAYER_SIZE = new(1040, 420);

    private const float COLUMN = 340f;
    private const float ROW = 105f;

    /// <summary>The template: the panel with its title, the gold and gem bars, the close button, the three tabs and
    /// their layers (gem, coin, booster).</summary>
    public static GameObject Build()
    {
        var root = DialogStyle.Root("ShopDialog", PANEL_SIZE, out var dialogLayer);
        // Lowered a little so that the title ribbon above the panel stays on screen.
        dialogLayer.Position = new Vector2(0, 25);
        var shop = new ShopDialog { DialogLayer = dialogLayer };
        var node = dialogLayer.GameObject;
        DialogStyle.Title(node, "SHOP", PANEL_SIZE);
        shop._goldBar = GoldBar.Build(node, new Vector2(-400, -240));
        shop._gemBar = GemBar.Build(node, new Vector2(-100, -240));
        DialogStyle.CloseButton(node, PANEL_SIZE, shop, nameof(OnBtnMenuClicked));
        for (var i = 0; i < _tabTypes.Length; i++)
        {
            shop._tabItems.Add(ItemShopTab.Build(node, _tabTypes[i] + "Tab", new Vector2((i - 1) * COLUMN, -165)));
        }
        var content = UIFactory.Node(node, "Content", LAYER_SIZE, new Vector2(0, 85)).GameObject;
        shop._layerShop.Add(GemShopLayer.Build(content));
        shop._layerShop.Add(GoldShopLayer.Build(content));
        shop._layerShop.Add(BoosterShopLayer.Build(content));
        root.AddComponent(shop);
        return root;
    }

    /// <summary>The node of a tab's layer, over the whole content box.</summary>
    internal static GameObject LayerNode(GameObject parent, string name) => UIFactory.Stretched(parent, name).GameObject;

    /// <summary>Where card <paramref name="index"/> of a layer sits: three columns, two rows.</summary>
    internal static Vector2 CardPosition(int index) =>
        new((index % 3 - 1) * COLUMN, index < 3 ? -ROW : ROW);
}

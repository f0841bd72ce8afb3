using System;
using Engine.Core;
using Engine.Rendering;

namespace App;

public sealed partial class ShopDialog
{
    /// <summary>The content of one tab: it fills its rows once when created and runs their purchases, opening its
    /// dialogs on <see cref="Canvas"/>, which the shop sets when it is shown.</summary>
    public abstract partial class ShopLayer : Component
    {
        private readonly RewardedAdStep _ownRewardedAd = new();
        private bool _initialized;

        /// <summary>The canvas on which the layer opens its dialogs.</summary>
        public Canvas? Canvas { get; set; }

        /// <summary>The shop that owns the layer.</summary>
        public virtual ShopDialog? ShopDialog { get; set; }

        /// <summary>Resolves the layer's services and fills its rows; run once, when the layer is created.</summary>
        protected abstract void Fill();

        protected override void OnCreate()
        {
            if (_initialized)
            {
                return;
            }
            _initialized = true;
            Fill();
        }

        /// <summary>Shows or hides the layer.</summary>
        public virtual void SetActive(bool active) => GameObject.SetActive(active);

        /// <summary>The rewarded-ad flow of a row, on the layer's canvas: busy overlay, ad, overlay removed, then
        /// <paramref name="earned"/> or the facade's message. One flow runs at a time across the shop's layers (they
        /// run on the shop's step): a press while one runs (also before its overlay is shown) does nothing.</summary>
        protected void StartRewardedAd(IAdsManager ads, Action earned) =>
            (ShopDialog?.RewardedAd ?? _ownRewardedAd).Run(RequireCanvas, ads, earned);

        /// <summary>The layer's canvas; a flow started before the shop was shown fails here.</summary>
        protected Canvas RequireCanvas() =>
            Canvas ?? throw new InvalidOperationException(GameObject.Name + " has no canvas");
    }
}

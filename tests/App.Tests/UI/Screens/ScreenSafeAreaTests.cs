/*
 * Opens each listed screen and climbs from one of its buttons to the root, to prove that the
 * button sits under the safe area panel.
 */
using System;
using Engine.Core;
using Tamb;
using Xunit;

namespace App.Tests.UI.Screens;

[Collection(TestSupport.TambStateCollection.NAME)]
public sealed class ScreenSafeAreaTests : IDisposable
{
    private readonly ScreensRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(GameScreens.MENU, "StageButton")]
    [InlineData(GameScreens.MAP, "MenuButton")]
    [InlineData(GameScreens.SKIN, "MenuButton")]
    public void EachScreenKeepsItsButtonsOnASafeAreaPanel(string screen, string button)
    {
        _rig.Open<Component>(screen);
        _rig.PastFades();

        var layer = _rig.Find<SafeAreaLayer>();
        Assert.NotNull(layer);
        GameObject? found = null;
        // Keeps the first object with that name.
        _rig.H.Engine.World.Visit(obj => found ??= obj.Name == button ? obj : null);
        Assert.NotNull(found);
        var ancestor = found!.Parent;
        // Ends at the panel, or at null past the root, which then fails the check below.
        while (ancestor != null && ancestor != layer!.GameObject)
        {
            ancestor = ancestor.Parent;
        }
        Assert.Same(layer!.GameObject, ancestor);
    }
}

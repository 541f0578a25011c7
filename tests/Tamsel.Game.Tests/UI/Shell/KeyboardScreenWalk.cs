using Microsoft.Xna.Framework.Input;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.UI.Common;

namespace Tamsel.Game.Tests.UI.Shell;

/// <summary>The keyboard-only walk every screen gets, whichever fixture opened it: Tab round its controls, then Enter on its close button.</summary>
internal static class KeyboardScreenWalk
{
    public static FocusNavigator Focus(GameHost host) => UIHostSystem.Ensure(host).Panel.Focus;

    /// <summary>Tab until <paramref name="name"/> has the focus (at most once round the order).</summary>
    public static void TabTo(GameHost host, Action<Keys> press, string name)
    {
        for (var i = 0; i < 200 && Focus(host).Focused?.Name != name; i++)
            press(Keys.Tab);
        Assert.Equal(name, Focus(host).Focused?.Name);
    }

    /// <summary>
    /// On the open screen <paramref name="root"/>: Tab visits every control once, in order, with the ring
    /// shown; Enter on its close button (shown, for a screen without one, once its first control is
    /// pressed) closes it.
    /// </summary>
    public static void WalkAndClose(GameHost host, VisualElement root, string screen, Action<Keys> press, Action<float> wait, Func<bool> isOpen)
    {
        var order = new List<VisualElement>();
        Focus(host).CollectOrder(order);
        Assert.NotEmpty(order);
        Assert.All(order, e => Assert.True(root.Contains(e), $"{e} lies outside {screen}"));
        press(Keys.Tab);
        var first = Focus(host).Focused!;
        var start = order.IndexOf(first);
        Assert.True(start >= 0, $"the first focus {first} is not in the order");
        var visited = new List<VisualElement>();
        for (var i = 0; i < order.Count; i++)
        {
            visited.Add(Focus(host).Focused!);
            press(Keys.Tab);
        }
        Assert.Equal(order.Skip(start).Concat(order.Take(start)), visited);
        Assert.True(Focus(host).IsRingVisible);

        if (!order.Any(BackNavigation.IsBackButton))
        {
            TabTo(host, press, order[0].Name);
            press(Keys.Enter);
            wait(3f);
            Focus(host).CollectOrder(order);
        }
        var close = order.First(BackNavigation.IsBackButton);
        TabTo(host, press, close.Name);
        press(Keys.Enter);
        wait(0.3f);
        Assert.False(isOpen(), $"Enter on {close.Name} left {screen} open");
    }
}

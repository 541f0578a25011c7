/*
 * Checks that currency events reach the balances, that a collected sea shell pays its worth, and
 * that pebbles can be traded for shells. The nested Bank joins a currencies state to a manager in
 * a test scene and listens on the two display channels, noting channel and quantity in the order
 * they arrive. The tests call the manager's handlers directly and read back the balances, the
 * display calls and the analytics. The state is created and loaded before the scene, since the
 * manager takes its currencies from it.
 */
using Tamsel.Content.Items;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Gameplay.Inventory.World;
using Tamsel.Gameplay.Rewards.Currencies;
using Tamsel.Services.Analytics;
using Tamsel.State;

namespace Tamsel.Game.Tests.Gameplay.Rewards;

public class CurrencyManagerTests
{
    private sealed class Bank : IDisposable
    {
        private readonly StateTestHost host = new();

        public Bank(int pebbles)
        {
            // The amount passed in becomes the opening pebble balance, while shells start at zero.
            State = new CurrenciesState(host.Game, Fixtures.Currency("Shells"), Fixtures.Currency("Pebbles"), pebbles);
            State.Load();
            host.Scope.Run(scene =>
            {
                Manager = scene.CreateObject("Currencies").AddComponent<CurrencyManager>();
                Manager.CurrenciesState = State;
                Manager.ShellsCurrency = State.ShellsCurrency;
                Manager.PebblesCurrency = State.PebblesCurrency;
                Manager.ShowShellsChangedAnimationEvent = ShowShells;
                Manager.ShowPebblesChangedAnimationEvent = ShowPebbles;
                Manager.Analytics = Analytics;
                // A scene object carrying a currency item worth 5. The collect handler is given
                // only the scene object, so it has to find the item and its worth through this
                // component.
                Shell = scene.CreateObject("SeaShell").AddComponent<PrefabItem>();
                Shell.Item = new CurrencyItem { Key = "sea_shell", Id = Fixtures.NewId(), SellCost = 5 };
                // Both channels write to one list, tagged with the channel name, so a test can
                // check the order across them as well as the amounts.
                foreach (var channel in new[] { ShowShells, ShowPebbles })
                {
                    var listener = scene.CreateObject(channel.Name).AddComponent<CurrencyEventListener>();
                    listener.GameEvent = channel;
                    listener.Response!.Add(dto => Shown.Add((channel.Name, dto.Quantity)));
                }
            });
        }

        public CurrenciesState State { get; }

        public CurrencyManager Manager { get; private set; } = null!;

        public PrefabItem Shell { get; private set; } = null!;

        public CurrencyEvent ShowShells { get; } = new("ShowShells");

        public CurrencyEvent ShowPebbles { get; } = new("ShowPebbles");

        /// <summary>
        /// From is the quantity sent on a display channel. In a trade that is the balance before
        /// the change, the number the display starts counting from.
        /// </summary>
        public List<(string Channel, int From)> Shown { get; } = new();

        public MemoryAnalyticsService Analytics { get; } = new();

        public (int Shells, int Pebbles) Balances => (State.GetCurrencyAmount(State.ShellsCurrency), State.GetCurrencyAmount(State.PebblesCurrency));

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void Received_and_spent_amounts_reach_the_balances()
    {
        using var bank = new Bank(pebbles: 10);

        bank.Manager.HandleCurrencyReceived(new CurrencyEventDto { Currency = bank.State.ShellsCurrency, Quantity = 40 });
        bank.Manager.HandleCurrencySpent(new CurrencyEventDto { Currency = bank.State.ShellsCurrency, Quantity = 15 });
        bank.Manager.HandleCurrencySpent(new CurrencyEventDto { Currency = bank.State.PebblesCurrency, Quantity = 4 });

        // Shells go 0 + 40 - 15 = 25 and pebbles 10 - 4 = 6, so each event touches only its own
        // currency.
        Assert.Equal((25, 6), bank.Balances);
    }

    [Fact]
    public void A_picked_up_sea_shell_adds_its_worth_and_is_recorded()
    {
        using var bank = new Bank(pebbles: 0);

        bank.Manager.OnSeaShellCollected(new GameObjectEventDto { GameObject = bank.Shell.SceneObject });
        // The same object is collected twice on purpose: each call pays 5, which gives the 10
        // expected below.
        bank.Manager.OnSeaShellCollected(new GameObjectEventDto { GameObject = bank.Shell.SceneObject });

        Assert.Equal(10, bank.Balances.Shells);
        Assert.All(bank.Analytics.Events, e => Assert.Equal(("shellCollected", (object?)5), (e.Name, e["quantity"])));
        // Needed beside the check above, which would also pass on an empty list.
        Assert.Equal(2, bank.Analytics.Events.Count);
    }

    [Fact]
    public void Trading_pebbles_moves_both_balances_and_lets_the_display_count_from_the_old_ones()
    {
        using var bank = new Bank(pebbles: 60);
        bank.Manager.HandleCurrencyReceived(new CurrencyEventDto { Currency = bank.State.ShellsCurrency, Quantity = 7 });
        // Shells given for one pebble: 50 pebbles bring 5000 shells, which join the 7 already held
        // to make 5007.
        bank.Manager.PebblesToShellsTradeRatio = 100;

        bank.Manager.HandleTradePebblesForShells(new CurrencyEventDto { Currency = bank.State.PebblesCurrency, Quantity = 50 });

        Assert.Equal((5007, 10), bank.Balances);
        // The old balances, 7 and 60, have to be sent rather than the new 5007 and 10, with the
        // shells shown first.
        Assert.Equal(new[] { ("ShowShells", 7), ("ShowPebbles", 60) }, bank.Shown);
        var trade = Assert.Single(bank.Analytics.Events);
        Assert.Equal(("exchangedPebblesForShells", (object?)50, (object?)5000), (trade.Name, trade["PebblesExchanged"], trade["shellsReceived"]));
    }
}

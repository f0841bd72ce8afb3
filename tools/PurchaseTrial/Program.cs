using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using App;
using Engine.Storage;
using Tamb;
using Thread = System.Threading.Thread;

namespace PurchaseTrial;

/// <summary>
/// Kills a buyer with SIGKILL at random moments and checks the saves after each kill. The buyer buys, through the
/// real store on a real folder, a gold pack (1000 gold for 40 gems) and a shield (for 1000 gold) in turn, and reports
/// each purchase once it has returned. After each kill the folder is read as the next run would read it: what the
/// killed run saved must be whole purchases (its changes of gems, gold and shields agree) and hold every purchase it
/// acknowledged.
/// Usage: PurchaseTrial [kills] [seed] [--unbatched]; --unbatched saves each purchase in two writes, as a control
/// that shows the check finding half-done purchases.
/// </summary>
public static class Program
{
    private const int START_GEMS = 40_000_000;
    private const int START_GOLD = 1_000_000;
    private const int PACK_GOLD = 1000;
    private const int PACK_GEMS = 40;
    private const int SHIELD_PRICE = 1000;

    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "buy")
        {
            return Buy(args[1], args.Length > 2 && args[2] == "--unbatched");
        }
        var kills = args.Length > 0 ? int.Parse(args[0]) : 60;
        var seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        var unbatched = Array.IndexOf(args, "--unbatched") >= 0;
        return Trial(kills, seed, unbatched);
    }

    private static int Trial(int kills, int seed, bool unbatched)
    {
        var folder = Path.Combine(Path.GetTempPath(), "purchase-trial-" + Guid.NewGuid().ToString("N"));
        var random = new Random(seed);
        var (services, _) = Open(folder);
        services.Store.AddBalance(StoreItemId.Gem, START_GEMS);
        services.Store.AddBalance(StoreItemId.Gold, START_GOLD - services.Store.GetBalance(StoreItemId.Gold));
        var last = Read(folder);
        long acknowledged = 0;
        var half = 0;
        var lost = 0;
        var inFlight = 0;
        try
        {
            for (var kill = 1; kill <= kills; kill++)
            {
                var acks = RunAndKill(folder, random, unbatched);
                acknowledged += acks.Packs + acks.Shields;
                var now = Read(folder);
                if (File.Exists(Path.Combine(folder, KeyValueStore.FILE_NAME + AtomicFile.TEMP_SUFFIX)))
                {
                    inFlight++;
                }
                // What this run saved, against what the folder held before it.
                var packs = (last.Gem - now.Gem) / PACK_GEMS;
                var shields = now.Shield - last.Shield;
                var whole = (last.Gem - now.Gem) % PACK_GEMS == 0 &&
                    now.Gold - last.Gold == packs * PACK_GOLD - shields * SHIELD_PRICE;
                var missing = packs < acks.Packs || shields < acks.Shields;
                // A file that could not be read would have been kept aside as damaged.
                if (Directory.GetFiles(folder, KeyValueStore.FILE_NAME + ".corrupt*").Length > 0)
                {
                    throw new InvalidOperationException("The saves were damaged after kill " + kill);
                }
                if (!whole)
                {
                    half++;
                }
                if (missing)
                {
                    lost++;
                }
                Console.WriteLine($"kill {kill}: acknowledged {acks.Packs} packs, {acks.Shields} shields; saved " +
                    $"gold {now.Gold}, gems {now.Gem}, shields {now.Shield}" + (whole ? "" : "  HALF-APPLIED") +
                    (missing ? "  LOST" : ""));
                last = now;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"{kills} kills, {acknowledged} purchases acknowledged, {inFlight} kills during a write: " +
            $"{half} half-applied, {lost} lost");
        return half == 0 && lost == 0 ? 0 : 1;
    }

    // Starts a buyer, lets it buy for a random while after its first purchase, and kills it; answers what it
    // acknowledged.
    private static (int Packs, int Shields) RunAndKill(string folder, Random random, bool unbatched)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var entry = typeof(Program).Assembly.Location;
        if (!Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("PurchaseTrial", StringComparison.Ordinal))
        {
            start.ArgumentList.Add(entry);
        }
        start.ArgumentList.Add("buy");
        start.ArgumentList.Add(folder);
        if (unbatched)
        {
            start.ArgumentList.Add("--unbatched");
        }
        var packs = 0;
        var shields = 0;
        using var buyer = Process.Start(start) ?? throw new InvalidOperationException("The buyer did not start");
        buyer.ErrorDataReceived += (_, _) => { };
        buyer.BeginErrorReadLine();
        var reader = new Thread(() =>
        {
            int c;
            while ((c = buyer.StandardOutput.Read()) >= 0)
            {
                if (c == 'G')
                {
                    Interlocked.Increment(ref packs);
                }
                else if (c == 'S')
                {
                    Interlocked.Increment(ref shields);
                }
            }
        });
        reader.Start();
        while (Volatile.Read(ref packs) == 0 && !buyer.HasExited)
        {
            Thread.Sleep(1);
        }
        Thread.Sleep(random.Next(0, 40));
        buyer.Kill();
        buyer.WaitForExit();
        reader.Join();
        return (packs, shields);
    }

    private static int Buy(string folder, bool unbatched)
    {
        var (services, data) = Open(folder);
        var output = Console.Out;
        for (var i = 0; ; i++)
        {
            bool bought;
            if (i % 2 == 0)
            {
                bought = unbatched
                    ? services.Store.Purchase(StoreItemId.GoldPack0) && Pay(services.Store, StoreItemId.Gem, PACK_GEMS)
                    : ShopPurchases.BuyGoldPack(data, services.Store, StoreItemId.GoldPack0, StoreItemId.Gem, PACK_GEMS);
            }
            else if (unbatched)
            {
                bought = services.Store.GetBalance(StoreItemId.Gold) >= SHIELD_PRICE &&
                    Pay(services.Store, StoreItemId.Gold, SHIELD_PRICE);
                if (bought)
                {
                    services.Boosters.BuyBooster(BoosterType.Shield, 1);
                }
            }
            else
            {
                bought = ShopPurchases.BuyBooster(data, services.Store, services.Boosters, BoosterType.Shield,
                    SHIELD_PRICE, 1);
            }
            if (!bought)
            {
                return 2;
            }
            output.Write(i % 2 == 0 ? 'G' : 'S');
            output.Flush();
        }
    }

    private static bool Pay(IStoreManager store, string id, int price)
    {
        store.AddBalance(id, -price);
        return true;
    }

    private static ((IStoreManager Store, IShopBoosterManager Boosters) Services, IDataManager Data) Open(string folder)
    {
        var data = new DefaultDataManager(new KeyValueStore(folder));
        var store = StoreHelper.CreateStoreManager(data);
        var boosters = new DefaultShopBoosterManager(data);
        if (!store.Initialize().IsCompletedSuccessfully || !boosters.Initialize().IsCompletedSuccessfully)
        {
            throw new InvalidOperationException("The saves in " + folder + " could not be read");
        }
        return ((store, boosters), data);
    }

    private static (int Gold, int Gem, int Shield) Read(string folder)
    {
        var (services, _) = Open(folder);
        return (services.Store.GetBalance(StoreItemId.Gold), services.Store.GetBalance(StoreItemId.Gem),
            services.Boosters.CountBooster(BoosterType.Shield));
    }
}

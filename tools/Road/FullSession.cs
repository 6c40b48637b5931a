using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World.Shop;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Road;

/// <summary>
/// The town as a long first session leaves it, made through the game's own purchases: every build pad paid
/// (each completes its stage as the pad's last coin does), every terminal row bought as the equipment dialog
/// buys it, every lumper of the porter booth and every cashier hired. Then the town runs a while, so porters,
/// lumpers, trucks and customers are at work, and the game writes its save; a fresh engine restores from it.
/// </summary>
public static class FullSession
{
    private const int ROUNDS = 40;
    private const int LAST_LEVEL = -1;

    /// <summary>Starts the game in the current data folder and buys everything; returns what it bought.</summary>
    public static string Build(HeadlessHost host, float settleSeconds = 120f)
    {
        if (!SceneManager.LoadScene("Start")) throw new InvalidOperationException("the Start scene did not load");
        host.StepFrames(400);
        PlayTheOpening(host);
        int pads = 0, rows = 0, lumpers = 0, cashiers = 0;
        int earned = GameModel.usd;
        var boothsDone = new HashSet<PorterArea>();
        for (int round = 0; round < ROUNDS; round++)
        {
            int before = pads + rows + lumpers + cashiers;
            GameModel.ModifyMonetary(UserData.MonetaryType.USD, 1_000_000 - GameModel.usd);
            foreach (var pad in GameObject.FindObjectsOfType<CoinsTrigger>())
            {
                if (!pad.isActiveAndEnabled || pad.data is null || !pad.GetSpend(out int cost) || cost < 0) continue;
                GameModel.ModifyMonetary(UserData.MonetaryType.USD, -cost);
                pad.SetProgress(1f, 0);
                pads++;
            }
            foreach (var terminal in GameObject.FindObjectsOfType<HiringTerminal>())
            {
                var styles = terminal.GetAttributes(out _);
                if (styles is null || terminal.GetData() is not { stage: > 0 }) continue;
                for (int i = 0; i < styles.Count; i++)
                {
                    if (styles[i].spend == UpgradeRows.LAST_LEVEL) continue;
                    GameModel.ModifyMonetary(UserData.MonetaryType.USD, -styles[i].spend);
                    terminal.OnPromoted(i);
                    rows++;
                }
            }
            foreach (var booth in GameObject.FindObjectsOfType<PorterArea>())
            {
                if (!boothsDone.Add(booth)) continue;
                // as the hire dialog offers them: each row until its price runs out (the booth hands the dialog the next price)
                for (int row = 0; row < 3; row++)
                    for (int i = 0; i < 10; i++)
                    {
                        int had = booth.lumpers.Count;
                        booth.OnUpgrade(row);
                        if (booth.lumpers.Count > had) lumpers++;
                        if ((row == 0 ? HireWindow.price.x : row == 1 ? HireWindow.price.y : HireWindow.price.z) == LAST_LEVEL) break;
                    }
            }
            int hiredBefore = Cashiers();
            SalesCenter.EmployCashier();
            if (Cashiers() > hiredBefore) cashiers++;
            host.Run(2f);
            if (pads + rows + lumpers + cashiers == before && round > 2) break;
        }
        // what he earned on the road, not the builder's purse
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, earned - GameModel.usd);
        host.Run(settleSeconds);
        GameModel.Save(true);
        return $"paid {pads} pads, bought {rows} terminal rows, hired {lumpers} booth lumpers and {cashiers} cashiers";
    }

    /// <summary>What the guide leads a new player through, walked with the keys: room 1, the first area, room 2.</summary>
    private static void PlayTheOpening(HeadlessHost host)
    {
        (float x, float z, float stand)[] road =
        {
            (0f, 5.2f, 3f), (0f, 7.5f, 0f), (-1.2f, 9.1f, 6f), (0f, 7.5f, 0f), (-4f, 5f, 6f), (-6.6f, 3.7f, 5f),
            (-3f, 4f, 0f), (4f, 4f, 0f), (9f, 7.2f, 4f), (4f, 4f, 0f), (0f, 4f, 0f),
        };
        foreach (var (x, z, stand) in road)
        {
            if (!WalkTo(host, x, z)) throw new InvalidOperationException($"the thief did not reach ({x}, {z}) on the opening road");
            host.Run(stand);
        }
    }

    private static readonly KeyCode[] KEYS = { KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D };

    private static bool WalkTo(HeadlessHost host, float x, float z)
    {
        for (int i = 0; i < 1800; i++)
        {
            var mover = JoystickPlayer.controller;
            if (mover == null || JoystickPlayer.inst is { moveable: false })
            {
                foreach (var k in KEYS) InputState.FeedKey(k, false);
                host.Step();
                continue;
            }
            var at = mover.transform.position;
            var d = new System.Numerics.Vector2(x - at.X, z - at.Z);
            bool there = d.Length() <= 0.35f;
            InputState.FeedKey(KeyCode.D, !there && d.X > 0.15f);
            InputState.FeedKey(KeyCode.A, !there && d.X < -0.15f);
            InputState.FeedKey(KeyCode.W, !there && d.Y > 0.15f);
            InputState.FeedKey(KeyCode.S, !there && d.Y < -0.15f);
            host.Step();
            if (there) return true;
        }
        return false;
    }

    private static int Cashiers()
    {
        int n = 0;
        foreach (var c in GameModel.data.dicScene.Values) foreach (var cashier in c.cashier.lstCashiers) if (cashier.employ) n++;
        return n;
    }

    /// <summary>The characters at work in the running town.</summary>
    public static string Census() =>
        $"{Count<ThiefPorter>()} porters, {Count<Lumper>()} lumpers, {Count<Customer>()} customers, " +
        $"{Count<ClerkPlayer>()} clerk, {Count<ThiefPlayer>()} thief, {EngineLoop.BehaviourCount} behaviours";

    private static int Count<T>() where T : Behaviour
    {
        int n = 0;
        foreach (var b in GameObject.FindObjectsOfType<T>(true)) if (!b.gameObject.IsTemplate) n++;
        return n;
    }
}

/*
 * Checks that a killed game keeps its progress, receipts, gems and items. Run prepares one
 * long-lived data folder and starts a Victim on it for most kills, while first starts and online
 * saves get folders of their own. Kill waits for the chosen moment, ends the process, has Remains
 * examine the folder, and compares that with the sightings the game printed and with the Remains
 * before. Those new Remains are the baseline of the next kill, so the kills must run one after
 * another. A broken rule throws from Require and ends the run.
 */
using System.Diagnostics;
using Quorvale.Tests;

namespace Quorvale.Tools.Kills;

/// <summary>Kills the game in its real window again and again, and holds what each start finds against what the last run had.</summary>
sealed class KillTool(int seed) : IDisposable
{
    // As in data/store.json and data/catalog.json.
    const int GemsInABundle = 100;
    const int PackPrice = 100;
    /// <summary>
    /// Has to match what one PurchaseItem request for Shopper.Pack adds, because CheckGoods works
    /// out the packs from the items.
    /// </summary>
    const int ItemsInAPack = 3;

    static readonly TimeSpan AllowedLoss = TimeSpan.FromSeconds(1);

    /// <summary>
    /// MomentOf casts kill % 4 to this type, so the first four must stay first and in this order.
    /// Kill 6 gives 2, Payment; kill 5 is a FirstStart and kill 8 an OnlineSave, as those tests
    /// come before the cast.
    /// </summary>
    enum Moment { Play, StartUp, Payment, GemPurchase, FirstStart, OnlineSave }

    readonly VirtualDesktop _desktop = new(openGL: true);
    readonly TempFolder _folder = new();
    readonly Random _random = new(seed);
    /// <summary>
    /// How long the latest awaited start took, plus a second. Kill 0 is a Play, which sets it
    /// before a StartUp or FirstStart needs it.
    /// </summary>
    TimeSpan _startUpTime;
    TimeSpan _longestLoss;

    public static int Run(int kills, int seed)
    {
        using var tool = new KillTool(seed);
        try
        {
            tool.Run(kills);
            return 0;
        }
        catch (InvalidOperationException fault)
        {
            Console.Error.WriteLine($"Failed: {fault}");
            return 1;
        }
    }

    /// <summary>
    /// Throws the one type of exception that the static Run reports as a failure with exit code 1.
    /// Remains uses it too.
    /// </summary>
    public static void Require(bool rule, string otherwise)
    {
        if (!rule) throw new InvalidOperationException(otherwise);
    }

    public void Dispose()
    {
        _desktop.Dispose();
        _folder.Dispose();
    }

    // A game has to run for a minute before it saves online, so that moment is a rare one.
    static Moment MomentOf(int kill) => kill % 40 == 8 ? Moment.OnlineSave : kill % 10 == 5 ? Moment.FirstStart : (Moment)(kill % 4);

    void Run(int kills)
    {
        var first = Prepare(_folder.Path);
        var (last, recovered) = (first, 0);
        for (var kill = 0; kill < kills; kill++)
        {
            var moment = MomentOf(kill);
            // A first start or an online save leaves last as it is, so the comparison of receipts
            // below adds nothing for them.
            var before = last;
            Console.Error.WriteLine($"{kill + 1}. {moment}");
            if (moment == Moment.FirstStart) KillAFirstStart();
            else if (moment == Moment.OnlineSave) KillAfterAnOnlineSave();
            else last = Kill(moment, _folder.Path, before);
            if (last.Receipts > before.Receipts) recovered += last.WereWaiting;
        }
        // The last kill is followed by a real start too.
        Kill(Moment.Play, _folder.Path, last);

        // The start after the last kill can still raise the longest loss, but its Remains are
        // dropped, so receipts and packs are those up to the last counted kill.
        Console.WriteLine($"kills: {kills}");
        foreach (var (moment, count) in Enumerable.Range(0, kills).CountBy(MomentOf)) Console.WriteLine($"kills_at_{moment}: {count}");
        Console.WriteLine($"""
            longest_loss_s: {_longestLoss.TotalSeconds:F2}
            receipts_paid: {last.Receipts}
            receipts_paid_after_a_kill: {recovered}
            packs_bought: {(last.Items - first.Items) / ItemsInAPack}
            """);
    }

    static Remains Prepare(string folder)
    {
        var left = Stage.Early.WriteTo(folder, DateTimeOffset.UtcNow.AddMinutes(-1));
        // The block disposes of the game before Examine copies its folder.
        using (var game = TestGame.Start(options: new() { Folder = folder, Clock = new ManualClock(left) }))
        {
            // Enough for every upgrade and pack that the shopper will tap.
            game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems = 100_000;
            game.SetGold(1e17, GoldType.GoldStandard).Settle().Session.Quit();
        }
        return Remains.Examine(folder);
    }

    // In a game of its own, because the long-lived one outgrows online saves.
    void KillAfterAnOnlineSave()
    {
        using var young = new TempFolder();
        Kill(Moment.OnlineSave, young.Path, Prepare(young.Path));
    }

    /// <summary>
    /// Kills a game somewhere in its start on an empty folder. What is left must then load just
    /// like a folder that no game has touched; records compare by value, so every figure has to
    /// agree.
    /// </summary>
    void KillAFirstStart()
    {
        using var empty = new TempFolder();
        using var game = new Victim(_desktop.Display, empty.Path, _random.Next());
        SleepUpTo(_startUpTime);
        game.Kill();

        using var untouched = new TempFolder();
        Require(Remains.Examine(empty.Path) == Remains.Examine(untouched.Path), "The new player did not get the usual start.");
    }

    /// <summary>
    /// Returns what the kill left, for the caller to pass as before next time.
    /// </summary>
    Remains Kill(Moment moment, string folder, Remains before)
    {
        using var game = new Victim(_desktop.Display, folder, _random.Next());
        Await(moment, game);
        var killedAt = game.Kill();

        var after = Remains.Examine(folder);
        // The list opens with what the last run left, so a game killed before its first sighting
        // is still checked against something. Sightings is read only after game.Kill, which adds
        // those not yet taken in.
        List<Sighting> sightings = [new(before.Progress, 0, false, 0, before.Items, 0), .. game.Sightings];
        Require(sightings is [_] || sightings[1].Progress == before.Progress, $"The start did not load {before.Progress}.");
        CheckProgress(sightings, killedAt, after);
        CheckGoods(sightings[^1], before, after);
        return after;
    }

    /// <summary>
    /// Returns at a random time within the span in which the given moment is likely to be hit.
    /// </summary>
    void Await(Moment moment, Victim game)
    {
        if (moment == Moment.StartUp)
        {
            // Waits for no sighting, since the kill should be able to land before the first one.
            SleepUpTo(_startUpTime);
            return;
        }
        game.WaitFor(_ => true);
        // The mine is loaded, and waiting receipts are traded in, after the first sighting.
        _startUpTime = game.Age + TimeSpan.FromSeconds(1);

        if (moment == Moment.Payment) game.WaitFor(seen => seen.IsPaying);
        if (moment == Moment.GemPurchase) game.WaitFor(seen => seen.PacksAsked > 0);
        if (moment == Moment.OnlineSave) game.WaitFor(seen => seen.OnlineSaves > 0);
        // The spans are short after a payment or purchase begins, so that the kill tends to fall
        // while it is under way.
        SleepUpTo(TimeSpan.FromSeconds(moment switch { Moment.Payment => 0.2, Moment.GemPurchase => 0.06, _ => 6 }));
    }

    /// <summary>
    /// Finds the last sighting with the progress that was kept, and counts the loss from the one
    /// after it. With A, then B at 10.0 s and C at 10.6 s, a kill at 10.9 s that leaves A has lost
    /// 0.9 s and passes; a loss above 1 s fails.
    /// </summary>
    void CheckProgress(List<Sighting> sightings, long killedAt, Remains after)
    {
        var kept = sightings.FindLastIndex(seen => seen.Progress == after.Progress);
        Require(kept >= 0, $"The game never had {after.Progress}.");
        // The index kept + 1 is at least 1, so the Time of the opening entry, which was never set,
        // is not read.
        var loss = kept == sightings.Count - 1 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(sightings[kept + 1].Time, killedAt);
        Require(loss <= AllowedLoss, $"The last {loss.TotalSeconds:F2} s are lost: {after.Progress} is left of {sightings[^1].Progress}.");
        if (loss > _longestLoss) _longestLoss = loss;
    }

    /// <summary>
    /// The counts in last start from zero with each process, so they are held against the
    /// difference between before and after.
    /// </summary>
    static void CheckGoods(Sighting last, Remains before, Remains after)
    {
        var facts = $"Before: {before}. Last seen: {last}. After: {after}.";
        var receipts = after.Receipts - before.Receipts;
        var (packs, rest) = Math.DivRem(after.Items - before.Items, ItemsInAPack);
        // While a payment is open, the kill may fall on either side of it: with Paid at 2, both 2
        // and 3 new receipts are right.
        Require(receipts == last.Paid || (last.IsPaying && receipts == last.Paid + 1), $"A receipt was lost or paid twice. {facts}");
        // Seven new items would leave a rest of 1 and fail. A pack that was asked for may be
        // missing, but items the game has already shown may not.
        Require(rest == 0 && packs >= 0 && packs <= last.PacksAsked && after.Items >= last.Items, $"The items are wrong. {facts}");
        // One receipt and two packs turn 1000 gems into 1000 + 100 - 200 = 900.
        Require(after.Gems == before.Gems + receipts * GemsInABundle - packs * PackPrice, $"The gems are wrong. {facts}");
    }

    /// <summary>
    /// Draws from the seeded generator, so the same seed gives the same shares of each span, though
    /// not the same timing of the game.
    /// </summary>
    void SleepUpTo(TimeSpan longest) => Thread.Sleep(longest * _random.NextDouble());
}

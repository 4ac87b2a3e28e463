namespace Carrom.Game.Economy;

/// <summary>
/// The one way to take one half of an exchange now and give the other later. <see cref="Owe(Owed, long, long, Action{UserAssetCacheMgr.UserAssetCache})"/> takes the price and
/// records what is owed in one save of the wallet; <see cref="Settle"/> hands the props over, once, and then pays the
/// coins and gems and clears the record in one save. Whatever a stop leaves owed is paid at the next start.
/// </summary>
public sealed class OwedLedger : Singleton<OwedLedger>
{
    // Enough for many weeks of pass rewards, missions and PeakShot stars between two backups.
    internal const int RemarkedRecords = 256;

    private readonly Dictionary<string, Action<Owed>> _finishers = [];
    private readonly Dictionary<string, Func<Owed, bool>> _holds = [];
    private readonly HashSet<long> _held = [];
    private bool _hasStarted;

    /// <summary>Called after each of the ledger's saves and before it pays, where a stop would leave a state of its own.</summary>
    internal Action? Stepped { get; set; }

    /// <summary>What is owed now, oldest first.</summary>
    public IReadOnlyList<Owed> Pending => Record.owed;

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    private static UserAssetCacheMgr.UserAssetCache Record => UserAssetCacheMgr.GetInstance().UserAssetCacheInfo;

    /// <summary>Takes a price and records what is owed for it, together with any other change to the wallet, in one save.</summary>
    /// <returns>The record's id, by which it is paid.</returns>
    public long Owe(Owed owed, long coinCost = 0, long gemCost = 0, Action<UserAssetCacheMgr.UserAssetCache>? alongside = null)
    {
        PayHeld();
        Owe([owed], coinCost, gemCost, alongside);
        return owed.Id;
    }

    /// <summary>Records several things owed, each paid by its own id, together with a price and any other change, in one save.</summary>
    public void Owe(IReadOnlyList<Owed> owed, long coinCost = 0, long gemCost = 0, Action<UserAssetCacheMgr.UserAssetCache>? alongside = null)
    {
        Wallet.Commit(record =>
        {
            foreach (var one in owed)
            {
                // Ids grow with the clock too, so that a wallet that had to start anew cannot reuse one that another save remembers.
                one.Id = record.owed_last = Math.Max(record.owed_last + 1, Clock.Now.Ticks);
                record.owed.Add(one);
            }

            (record.coin_num, record.gem_num) = (record.coin_num - coinCost, record.gem_num - gemCost);
            alongside?.Invoke(record);
        });
        Stepped?.Invoke();
    }

    /// <summary>Changes the coins that a record owes, as when a prize is raised before it is paid.</summary>
    public void Reprice(long id, long coins)
    {
        if (Find(id) is { } owed && owed.Coins != coins)
        {
            Wallet.Commit(_ => owed.Coins = coins);
        }
    }

    /// <summary>Pays some of a record's coins, and lowers what it owes by as much, in one save.</summary>
    public void PayPart(long id, long coins)
    {
        if (Find(id) is { } owed)
        {
            coins = Math.Min(coins, owed.Coins);
            Wallet.Commit(record =>
            {
                record.coin_num += coins;
                owed.Coins -= coins;
            });
            Stepped?.Invoke();
        }
    }

    /// <summary>Pays a record; false if it is paid already.</summary>
    public bool Settle(long id)
    {
        PayHeld();
        if (Find(id) is not { } owed)
        {
            return false;
        }

        // A kind that can be held finishes its other halves first, so that its hold is judged on what they left.
        Pay(owed, _holds.ContainsKey(owed.Kind) ? _finishers.GetValueOrDefault(owed.Kind) : null);
        return true;
    }

    /// <summary>Pays a record as a start would, finishing its kind's other halves first; false if it is paid already.</summary>
    public bool Finish(long id)
    {
        if (Find(id) is not { } owed)
        {
            return false;
        }

        Finish(owed);
        return true;
    }

    /// <summary>Pays every record of a kind as a start would.</summary>
    public void FinishKind(string kind) => Array.ForEach([.. Record.owed.Where(owed => owed.Kind == kind)], Finish);

    /// <summary>Pays every record of a kind.</summary>
    public void SettleKind(string kind) => Array.ForEach([.. Record.owed.Where(owed => owed.Kind == kind)], Pay);

    /// <summary>Pays, at the start, what a stop left owed. A kind finished by its feature waits until the feature says how.</summary>
    public void SettleAll()
    {
        _hasStarted = true;
        MarkPaidAgain();
        Array.ForEach([.. Record.owed.Where(owed => _finishers.ContainsKey(owed.Kind) || !OwedKinds.FinishedByTheirFeature.Contains(owed.Kind))], Finish);
    }

    /// <summary>
    /// Says how a kind's other halves are finished after a stop, such as marking an award claimed; it must do nothing
    /// where they are done already. Records of the kind that the start found are then paid.
    /// </summary>
    public void OnFinish(string kind, Action<Owed> finish)
    {
        _finishers[kind] = finish;
        if (_hasStarted)
        {
            MarkPaidAgain(kind);
            Array.ForEach([.. Record.owed.Where(owed => owed.Kind == kind)], Finish);
        }
    }

    /// <summary>Tries again to pay what a hold kept owed, and pays what is held no longer.</summary>
    public void SettleHeld() => PayHeld();

    /// <summary>
    /// Says when a record of a kind must stay owed after its other halves were finished: while what they did has not gone
    /// through, as a file that they delete and the folder keeps. Such a record is settled, its other halves again first,
    /// at the next record or payment and at the next start, and paid once they have gone through.
    /// </summary>
    public void HoldWhile(string kind, Func<Owed, bool> isHeld) => _holds[kind] = isHeld;

    /// <summary>
    /// Has each feature mark again, in its own save, what the last records of its kind paid, as the wallet and the props
    /// remember them: a save that a restore brought back from an older backup would otherwise offer those rewards again.
    /// Marking what is marked already does nothing.
    /// </summary>
    public void MarkPaidAgain(string? kind = null)
    {
        var remembered = Record.settled.Concat(UserPropAssetMgr.GetInstance().UserPropAssetsInfo?.Paid ?? []).DistinctBy(static paid => paid.Id);
        foreach (var paid in remembered.Where(paid => kind is null || paid.Kind == kind).ToList())
        {
            if (_finishers.TryGetValue(paid.Kind, out var finish))
            {
                finish(new Owed { Id = paid.Id, Kind = paid.Kind, Key = paid.Key });
            }
        }
    }

    /// <summary>
    /// Forgets, in another save's list of the records that it has taken its half of, oldest first, those that the wallet
    /// has cleared, but the last few: a wallet restored from an older backup may owe them again, and must not be paid twice.
    /// </summary>
    public void ForgetPaid(IList<long> settled)
    {
        var paid = settled.Where(id => Find(id) is null).ToList();
        foreach (long id in paid.Take(Math.Max(paid.Count - RemarkedRecords, 0)))
        {
            settled.Remove(id);
        }
    }

    /// <summary>The newest record of a kind, if any is owed.</summary>
    public Owed? Latest(string kind) => Record.owed.FindLast(owed => owed.Kind == kind);

    private Owed? Find(long id) => Record.owed.Find(owed => owed.Id == id);

    private void Finish(Owed owed) => Pay(owed, _finishers.GetValueOrDefault(owed.Kind));

    // Every step before the last save can be done again, so that a stop anywhere leaves the record to be paid once.
    private void Pay(Owed owed) => Pay(owed, finish: null);

    // What a hold kept owed is tried again, and paid where it is held no longer.
    private void PayHeld()
    {
        foreach (var owed in Record.owed.Where(owed => _held.Contains(owed.Id)).ToList())
        {
            Pay(owed, _finishers.GetValueOrDefault(owed.Kind));
        }
    }

    private void Pay(Owed owed, Action<Owed>? finish)
    {
        Stepped?.Invoke();
        // A reward that its feature marks is remembered by the props too, which outlive a wallet lost with that feature's save.
        if (owed.Props.Count > 0 || OwedKinds.MarkedInTheirFeaturesSave.Contains(owed.Kind))
        {
            UserPropAssetMgr.GetInstance().Grant(owed);
            Stepped?.Invoke();
        }

        finish?.Invoke(owed);
        Stepped?.Invoke();
        if (_holds.TryGetValue(owed.Kind, out var isHeld) && isHeld(owed))
        {
            Log.Warning($"Holding {owed.Coins} coins owed until what was paid for has gone through.");
            _held.Add(owed.Id);
            return;
        }

        _held.Remove(owed.Id);
        Wallet.Commit(record =>
        {
            (record.coin_num, record.gem_num) = (record.coin_num + owed.Coins, record.gem_num + owed.Gems);
            record.owed.Remove(owed);
            if (OwedKinds.MarkedInTheirFeaturesSave.Contains(owed.Kind))
            {
                record.settled.Add(new Owed { Id = owed.Id, Kind = owed.Kind, Key = owed.Key });
                record.settled.RemoveRange(0, Math.Max(record.settled.Count - RemarkedRecords, 0));
            }
        });
        Stepped?.Invoke();
    }
}

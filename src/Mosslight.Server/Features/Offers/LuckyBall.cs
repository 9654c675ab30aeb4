namespace Mosslight.Server;

/// <summary>The lucky ball: a few plays a day at a board whose prizes can each be won once.</summary>
internal sealed class LuckyBall(Turn turn) : Feature(turn)
{
    /// <summary>The boards take turns.</summary>
    private ActivityrewardConfig Board =>
        ActivityrewardConfig.Rows.ElementAt(Account.LuckyBoards % ActivityrewardConfig.Rows.Count);

    private int PlaysLeft =>
        Math.Max(0, Board.drop1 + Board.drop2 * Account.Today.LuckyRefills - Account.Today.LuckyPlays);

    private int RefillsLeft => Math.Max(0, Board.adConut - Account.Today.LuckyRefills);

    public TurntableLoginNotify Describe() => new()
    {
        datas = Prizes(),
        count = PlaysLeft,
        counting = Until(Timetable.Midnight(Turn)).ToDecimal(),
        adCount = RefillsLeft,
    };

    /// <summary>
    /// Replaces an emptied board and returns the push for it. That waits for the next play or the next day, since the
    /// reply that empties a board would mark its prize on the new one.
    /// </summary>
    public WireMessage? RenewBoard()
    {
        if (Prizes().Exists(prize => !prize.status)) return null;
        Account.LuckyBoards++;
        Account.LuckyPrizesWon.Clear();
        return Describe().CopyAs<TurntableOpenNotify>();
    }

    public AdGetTurntableResp Play()
    {
        Require(PlaysLeft > 0, Reason.NoneLeftToday);
        if (RenewBoard() is { } freshBoard) Turn.Push(freshBoard);

        var won = Dice.Weighted(Prizes().FindAll(prize => !prize.status), prize => Board.prob[prize.posi - 1]);
        won.status = true;
        Account.LuckyPrizesWon.Add(won.posi);
        Account.Today.LuckyPlays++;
        Inventory.Grant(new Amount(won.itemId, won.num));
        Tally.Add(Deed.LuckyPrizeWon);

        var reply = Describe().CopyAs<AdGetTurntableResp>();
        reply.data = won;
        return reply;
    }

    public AdAddCountResp Refill()
    {
        Require(RefillsLeft > 0, Reason.NoneLeftToday);
        Require(PlaysLeft == 0, Reason.PlaysLeft);
        Account.Today.LuckyRefills++;
        return new AdAddCountResp { count = PlaysLeft, adCount = RefillsLeft };
    }

    private List<TurntableData> Prizes() =>
    [
        .. Amount.List(Board.rewards).Select((prize, index) => new TurntableData
        {
            posi = index + 1,
            itemId = prize.Item,
            num = prize.Count,
            status = Account.LuckyPrizesWon.Contains(index + 1),
        }),
    ];
}

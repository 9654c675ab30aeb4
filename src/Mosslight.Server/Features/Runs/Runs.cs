namespace Mosslight.Server;

/// <summary>
/// A run from its dealing to its pay. The client fights it alone; what it can win is fixed at the start.
/// </summary>
internal sealed class Runs(Turn turn) : Feature(turn)
{
    /// <summary>The client gives its hero as many without asking.</summary>
    private const int BaseRelives = 3;

    /// <summary>
    /// What the client's clock may run ahead of the server's over a run, in milliseconds, beside a twentieth of the run:
    /// its timers count frames, and the last frame of a stage may end a little after the report is sent.
    /// </summary>
    private const long ClockSlack = 2000;

    /// <summary>No honest run comes near this with one buff.</summary>
    private const int MaxTimesBuffed = 1000;

    /// <summary>
    /// How long after its dealing a run still answers a repeated entry, in milliseconds: well past a reconnection, and
    /// short of letting a player who gave a run up take it again for nothing.
    /// </summary>
    private const long RepeatedEntryWindow = 5 * 60 * 1000;

    private Run Open => Account.Run ?? throw new Refusal(Reason.NoRun);

    /// <summary>
    /// Deals a run, or answers with the one standing when it is of this chapter, newly dealt, and nothing has been
    /// asked of it yet: an entry is asked again when its answer was lost on a dying line, and that must neither pay twice
    /// nor put a second run in the place of the one that the first answer may still bring.
    /// </summary>
    public EnterChapterResp Enter(int chapterId)
    {
        Require(Turn.Campaign.IsOpen(chapterId), Reason.ChapterLocked);
        List<int> buffs = [.. StagechapterConfig.Get(chapterId).stageoffset, .. HeroAttributes.Buffs(Account)];
        var isFirst = !Account.Chapters.ContainsKey(chapterId);
        if (Account.Run is not { } run || run.ChapterId != chapterId || !IsFresh(run))
        {
            if (!Campaign.IsPrologue(chapterId)) Inventory.Pay(new Amount(ItemId.Stamina, GlobalConfig.stagecost));
            run = new Run { ChapterId = chapterId, EnteredAt = Turn.Now };
            foreach (var stageId in Campaign.StageIds(chapterId))
                run.Stages.Add(DealStage(run, StageConfig.Get(stageId)));
            Turn.Stories.Deal(run);
            Account.Run = run;
        }

        // The hero may have grown between an entry and its repeat; no relive has been used yet.
        run.Relives = BaseRelives + buffs.Sum(RelivesFrom);

        Account.VictoryBoxChapter = null;
        return new EnterChapterResp
        {
            chapter = new CurrChapterData
            {
                chapterId = chapterId,
                revive = run.Relives,
                stageList = [.. run.Stages.Select(Describe)],
                buffs = buffs,
                isFirst = isFirst,
            },
        };
    }

    private bool IsFresh(Run run) =>
        run.IsUntouched && run.EnteredAt > 0 && Turn.Now - run.EnteredAt <= RepeatedEntryWindow;

    /// <summary>
    /// The report names no outcome: the furthest stage with a time was passed, and the last one is a win.
    /// </summary>
    public EndChapterResp End(EndChapterReq report)
    {
        var run = Open;
        var stageIds = run.Stages.ConvertAll(stage => stage.StageId);
        Require(report.times.All(time => stageIds.Contains(time.key)), Reason.BadRequest);
        Require(report.times.Concat(report.monsters).Concat(report.buffs).All(n => n.value >= 0), Reason.BadRequest);

        // The stage in which the hero fell pays too, as the result screen says it does.
        var passed = report.times.Select(time => stageIds.IndexOf(time.key)).DefaultIfEmpty(-1).Max();
        CheckPace(run, report, passed);
        var reached = run.Stages.Take(passed + 2).ToList();
        foreach (var (index, stage) in reached.Index())
        {
            Inventory.Grant(stage.Rewards);
            var told = report.triggers.Find(story => story.stageId == stage.StageId);
            Turn.Stories.Settle(run, stage, told, isPassed: index <= passed);
        }
        foreach (var (buff, times) in report.buffs.DistinctBy(buff => buff.key))
        {
            if (BuffConfig.Find(buff) is not null) Tally.Add(Deed.BuffReceived, buff, Math.Min(times, MaxTimesBuffed));
        }

        var progress = Turn.Campaign.ProgressIn(run.ChapterId);
        progress.Reached = Math.Max(progress.Reached, reached.Count - 1);
        Turn.Campaign.Advance(run.ChapterId, passed);
        Account.Run = null;
        Account.VictoryBoxChapter = run.ChapterId;
        return new EndChapterResp();
    }

    /// <summary>
    /// A report must fit the time that the run has had. Every stage up to the furthest passed reports its time; a stage
    /// whose layout has a least time cannot be passed sooner, however it is played; and the times reported, less what
    /// those least times may have added to them, fit between the entering and now. A report that does not fit is
    /// answered with the end of the run, so that the client lets it go, and is paid nothing.
    /// </summary>
    private void CheckPace(Run run, EndChapterReq report, int passed)
    {
        var times = report.times.GroupBy(time => time.key)
            .ToDictionary(group => group.Key, group => group.Max(time => time.value));
        var stages = run.Stages.Take(passed + 1).ToList();
        long least = stages.Sum(stage => (long)LeastTime(stage));
        long played = times.Sum(time =>
            Math.Max(0L, time.Value - LeastTime(run.Stages.Find(stage => stage.StageId == time.Key)!)));
        long since = run.EnteredAt == 0 ? long.MaxValue : Turn.Now - run.EnteredAt;
        long allowed = since == long.MaxValue ? since : since + since / 20 + ClockSlack;
        Require(
            stages.All(stage => times.ContainsKey(stage.StageId)) && least <= allowed && played <= allowed,
            Reason.TooQuick,
            new EndChapterResp());
    }

    /// <summary>The time that the client gives a stage of this layout at the least, in milliseconds.</summary>
    private static int LeastTime(RunStage stage) => Math.Max(0, StageplanConfig.Find(stage.LayoutId)?.mintime ?? 0);

    /// <summary>
    /// A leave names the stage at which the client let its run go. One that names no stage of the run standing here
    /// speaks of another, which this one has already replaced, and leaves it be.
    /// </summary>
    public LeaveChapterResp Leave(int stageId)
    {
        if (Account.Run?.Stages.Exists(stage => stage.StageId == stageId) == true) Account.Run = null;
        return new LeaveChapterResp();
    }

    public ReviveResp Relive(int payment)
    {
        var run = Open;
        Require(payment is ReviveType.DIAMOND or ReviveType.ADVERT, Reason.BadRequest);

        // A lost prologue starts over with a fresh hero, and the server is not told.
        if (Campaign.IsPrologue(run.ChapterId)) run.RelivesUsed %= run.Relives;
        var left = run.Relives - run.RelivesUsed;
        Require(left > 0, Reason.NoRelivesLeft);

        var step = Math.Max(1, GlobalConfig.relivehp.Length - left + 1);
        if (payment == ReviveType.DIAMOND) Inventory.Pay(new Amount(ItemId.Diamond, GlobalConfig.relivecost * step));
        run.RelivesUsed++;
        return new ReviveResp { revive = left - 1 };
    }

    public EndChapterVideoResp OpenVictoryBox(int chapterId)
    {
        Require(Account.VictoryBoxChapter == chapterId, Reason.NothingToClaim);
        var prize = Dice.Loot(GlobalConfig.videobox);
        Inventory.Grant(prize);
        Account.VictoryBoxChapter = null;
        return new EndChapterVideoResp { item = prize.ToPair() };
    }

    private static int RelivesFrom(int buffId) =>
        BuffConfig.Find(buffId) is { bufftype: BuffType.REVIVE, param1: [var relives, ..] } ? relives : 0;

    private static StageData Describe(RunStage stage) => new()
    {
        stageId = stage.StageId,
        copyId = stage.LayoutId,
        fightExp = StageplanConfig.Find(stage.LayoutId)?.exp ?? 0,
        adventureId = stage.StoryId,
        adventureChoiceId = stage.StoryChoice,
        rewards = Amount.ToPairs(stage.Rewards),
    };

    private RunStage DealStage(Run run, StageConfig stage)
    {
        var isNew = run.Stages.Count > Turn.Campaign.ProgressIn(run.ChapterId).Reached;
        List<Amount> rewards = [new(ItemId.Gold, Dice.Within(stage.money)), new(ItemId.Experience, stage.exp)];
        foreach (var (list, chance) in stage.dropID.Pairs())
        {
            if (Dice.Chance(chance)) rewards.Add(Dice.Loot(list));
        }
        if (isNew && stage.dropID2 > 0) rewards.Add(Dice.Loot(stage.dropID2));

        return new RunStage
        {
            StageId = stage.id,
            LayoutId = DrawLayout(run, StagerandomConfig.Get(stage.randomID).planID),
            Rewards = Amount.Merge(rewards.Where(reward => reward.Count > 0)),
        };
    }

    /// <summary>A layout comes round again only when its pool has nothing fresher.</summary>
    private int DrawLayout(Run run, int[] pool) =>
        Dice.Any(pool.GroupBy(layout => run.Stages.Count(stage => stage.LayoutId == layout))
            .MinBy(uses => uses.Key)!
            .ToList());
}

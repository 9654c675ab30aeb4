namespace Mosslight.Server;

/// <summary>
/// A run from its dealing to its pay. The client fights it alone; what it can win is fixed at the start.
/// </summary>
internal sealed class Runs(Turn turn) : Feature(turn)
{
    /// <summary>The client gives its hero as many without asking.</summary>
    private const int BaseRelives = 3;

    /// <summary>No honest run comes near this with one buff.</summary>
    private const int MaxTimesBuffed = 1000;

    private Run Open => Account.Run ?? throw new Refusal(Reason.NoRun);

    public EnterChapterResp Enter(int chapterId)
    {
        Require(Turn.Campaign.IsOpen(chapterId), Reason.ChapterLocked);
        if (!Campaign.IsPrologue(chapterId)) Inventory.Pay(new Amount(ItemId.Stamina, GlobalConfig.stagecost));

        var isFirst = !Account.Chapters.ContainsKey(chapterId);
        List<int> buffs = [.. StagechapterConfig.Get(chapterId).stageoffset, .. HeroAttributes.Buffs(Account)];
        var run = new Run { ChapterId = chapterId, Relives = BaseRelives + buffs.Sum(RelivesFrom) };
        foreach (var stageId in Campaign.StageIds(chapterId)) run.Stages.Add(DealStage(run, StageConfig.Get(stageId)));
        Turn.Stories.Deal(run);

        Account.Run = run;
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
        var reached = run.Stages.Take(passed + 2).ToList();
        foreach (var stage in reached)
        {
            Inventory.Grant(stage.Rewards);
            Turn.Stories.Settle(run, stage, report.triggers.Find(story => story.stageId == stage.StageId));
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

    public LeaveChapterResp Leave()
    {
        Account.Run = null;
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

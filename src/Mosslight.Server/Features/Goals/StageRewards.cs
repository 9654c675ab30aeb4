namespace Mosslight.Server;

/// <summary>One-time rewards for passing stages, listed by difficulty.</summary>
internal sealed class StageRewards(Turn turn) : GoalFeature(turn)
{
    public StageRewardLoginNotify Describe() => new() { volumes = [.. Describe(StagerewardConfig.Rows)] };

    public IEnumerable<WireMessage> ChangesSince(Account before) =>
        Describe(StagerewardConfig.Rows.Where(row => StandingOf(row, Account).IsNewsAfter(StandingOf(row, before))))
            .Select(volume => new StageRewardNotify { volume = volume });

    /// <summary>
    /// The reply lists this entry alone, because the client shows the rewards of every claimed one in it.
    /// </summary>
    public GetStageRewardResp Claim(int id)
    {
        var row = StagerewardConfig.Find(id) ?? throw new Refusal(Reason.NotFound);
        PayOut(StandingOf(row, Account), Account.ClaimedStageRewards, id, row.rewards);
        return new GetStageRewardResp { volume = Describe([row]).Single() };
    }

    /// <summary>The row counts stages from 1.</summary>
    private static Standing StandingOf(StagerewardConfig row, Account account) => Standing.Of(
        Campaign.HasPassed(account, row.chapter, row.stage - 1) ? 1 : 0,
        target: 1,
        account.ClaimedStageRewards.Contains(row.id));

    private IEnumerable<StageRewardVolumeData> Describe(IEnumerable<StagerewardConfig> rows) => rows.GroupBy(
        row => Campaign.VolumeOf(row.chapter)?.degree ?? 1,
        row => new StageRewardData { id = row.id, status = StandingOf(row, Account).Status },
        (degree, entries) => new StageRewardVolumeData { degree = degree, stagerewards = [.. entries] });
}

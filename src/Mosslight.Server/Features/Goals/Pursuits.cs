/*
 * Rates each pursuit row against the account's tallies, nodes and chapters, and pays its reward
 * once. Progress feeds StandingOf, which Describe, ChangesSince and Claim share, so the client
 * sees the same status that decides a claim. Unlike achievements, pursuits have no chains: each
 * row is shown and claimable independently of the others.
 */
namespace Mosslight.Server;

/// <summary>Pursuits: the list of things to do next.</summary>
internal sealed class Pursuits(Turn turn) : GoalFeature(turn)
{
    public PursuitLoginNotify Describe() => new() { Pursuits = [.. PursuitConfig.Rows.Select(Describe)] };

    public IEnumerable<WireMessage> ChangesSince(Account before)
    {
        var changed = PursuitConfig.Rows.Where(row => StandingOf(row, Account).IsNewsAfter(StandingOf(row, before)));
        // The lazy query runs here. All changed rows travel in one message, and no message is made
        // when there are none.
        return changed.Select(Describe).ToList() is not [] and var news ? [new PursuitNotify { Pursuits = news }] : [];
    }

    public GetPursuitRewardResp Claim(int id)
    {
        var row = PursuitConfig.Find(id) ?? throw new Refusal(Reason.NotFound);
        PayOut(StandingOf(row, Account), Account.ClaimedPursuits, id, row.itemIdNum);
        return new GetPursuitRewardResp { pursuitId = id };
    }

    private static Standing StandingOf(PursuitConfig row, Account account) =>
        Standing.Of(Progress(row, account), row.limit, account.ClaimedPursuits.Contains(row.Id));

    private static int Progress(PursuitConfig row, Account account)
    {
        var tally = new Tally(account);
        // COMPLETESTAGE needs exactly two values in completeId, the chapter and the number of
        // stages. Any other length falls through to 0, as does a type without an arm.
        return row.pursuitType switch
        {
            PursuitTypeType.WEAREQUIP => tally[Deed.MostWorn, row.completeId.FirstOrDefault()],
            PursuitTypeType.COMPLETESTAGE when row.completeId is [var chapter, var stages] =>
                StagesPassed(row, account, chapter, stages),
            PursuitTypeType.EQUIPLEVELUP => tally[Deed.GearLevelled],
            PursuitTypeType.SPIRITUNLOCK => account.Nodes.Count,
            PursuitTypeType.SPIRITLEVELUP => tally[Deed.NodeLevelled],
            PursuitTypeType.GETITEM => tally.Over(Deed.ItemGained, row.completeId),
            PursuitTypeType.PETLEVELUP => tally[Deed.PetLevelled],
            PursuitTypeType.PETCAMPAIGN => tally[Deed.MissionCollected],
            PursuitTypeType.PETSKILLPOOL => tally[Deed.PetFed],
            PursuitTypeType.OPENLEVEL1BOX => tally[Deed.BoxOpened],
            PursuitTypeType.OPENLEVEL2BOX => tally[Deed.BundleOpened],
            PursuitTypeType.ACTIVITYREWARD => tally[Deed.LuckyPrizeWon],
            _ => 0,
        };
    }

    /// <summary>
    /// The stages of the chapter passed so far, counted up to the goal, or the whole goal once the chapter is won
    /// (a goal of 0 stages). A goal whose limit is not its number of stages still fills only as the last is passed.
    /// </summary>
    private static int StagesPassed(PursuitConfig row, Account account, int chapter, int stages)
    {
        // Stages are indexed from 0, so a goal of 5 stages asks about index 4.
        if (Campaign.HasPassed(account, chapter, stages == 0 ? int.MaxValue : stages - 1)) return row.limit;
        // Passed is the index of the last stage passed, hence the 1 added to make it a count. A
        // chapter with no record counts as 0.
        int passed = account.Chapters.TryGetValue(chapter, out var progress) ? progress.Passed + 1 : 0;
        // Holding the count at limit - 1 keeps the goal from becoming Ready early. With 5 stages,
        // a limit of 3 and Passed at 3, the count of 4 is cut to 2, and it becomes 3 when index 4
        // is passed. Math.Clamp throws if the limit is below 1 here.
        return stages == 0 ? 0 : Math.Clamp(passed, 0, row.limit - 1);
    }

    private PursuitData Describe(PursuitConfig row)
    {
        var (progress, status) = StandingOf(row, Account);
        return new PursuitData
        {
            pursuitId = row.Id,
            num = progress,
            status = status,
            rewards = Rewards(row.itemIdNum),
        };
    }
}

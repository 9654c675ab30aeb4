/*
 * Runs the card game that a story in the current run can end with. Deal draws three prizes and
 * stores them on the run's stage, and Pick then hands out up to two of them. A card's Position is
 * null until it is won, so the cards themselves record how many picks were made and which places
 * are used. Everything is looked up through Account.Run, so it ends with the run.
 */
namespace Mosslight.Server;

/// <summary>
/// Three cards shown and shuffled: one free pick, one for a video. The position picked is only for show.
/// </summary>
internal sealed class CardFlip(Turn turn) : Feature(turn)
{
    private const int Picks = 2;

    public OpenBossPokerResp Deal(int stageId, int storyId)
    {
        // The screen starts with the free pick and has no way out before it, so a flip that has begun stays shut.
        var stage = Find(stageId);
        if (stage is null || stage.StoryId != storyId || PicksMade(stage) > 0
            || Stories.CharacterOf(stage)?.storyBrRewardType != StoryBrRewardTypeType.FLOP)
        {
            throw new Refusal(
                Reason.NoPicksLeft,
                new AdventureFailureNotify { type = AdventureFailureType.BOSS_POKER, adventureId = storyId });
        }

        // Drawn once and kept, so asking again before the first pick shows the same cards instead
        // of rolling new ones.
        if (stage.FlipCards is []) stage.FlipCards = Draw(PrizesFor(stageId));
        return new OpenBossPokerResp
        {
            stageId = stageId,
            datas = [.. stage.FlipCards.Select(Describe)],
            count = Picks,
        };
    }

    public BossPokerResp Pick(int stageId, int position, bool afterVideo)
    {
        var stage = Find(stageId) ?? throw new Refusal(Reason.NoRun);
        var cards = stage.FlipCards;
        var made = PicksMade(stage);
        // Before a deal the card list is empty, so this turns down any position.
        Require(position >= 0 && position < cards.Count, Reason.BadRequest);
        Require(made < Picks, Reason.NoPicksLeft);
        // The first pick must come without a video and the second with one. A video claimed too
        // early gives NotYet, and a second pick without one gives PickNeedsVideo.
        Require(afterVideo == (made > 0), afterVideo ? Reason.NotYet : Reason.PickNeedsVideo);
        Require(cards.All(card => card.Position != position), Reason.AlreadyPicked);

        // The prize is rolled now among the cards not yet won. With weights 50, 30 and 20, once
        // the first card is gone the second pick weighs 30 against 20.
        var won = Dice.Weighted(cards.FindAll(card => card.Position is null), card => card.Weight);
        won.Position = position;
        Inventory.Grant(won.Prize.Goods);
        // The number made was taken before this pick, hence the extra 1: the first pick leaves 2 -
        // 0 - 1 = 1. The boxId is the card's place in the dealt list, matching what Deal sent.
        return new BossPokerResp
        {
            stageId = stageId,
            choiceId = position,
            boxId = Describe(won, cards.IndexOf(won)).boxId,
            count = Picks - made - 1,
        };
    }

    private static int PicksMade(RunStage stage) => stage.FlipCards.Count(card => card.Position is not null);

    private static BossPokerData Describe(FlipCard card, int index) =>
        new() { boxId = index + 1, item = card.Prize.Goods.ToPair(), buffId = card.Prize.Buff };

    private RunStage? Find(int stageId) => Account.Run?.Stages.Find(stage => stage.StageId == stageId);

    /// <summary>The stage's own row, else the chapter's, else the one that names neither.</summary>
    private KillbossrewardConfig PrizesFor(int stageId) =>
        KillbossrewardConfig.Rows.FirstOrDefault(row => row.stageID == stageId)
        ?? KillbossrewardConfig.Rows.FirstOrDefault(row => row.stageID == 0 && row.chapterID == Account.Run!.ChapterId)
        ?? KillbossrewardConfig.Rows.First(row => row is { stageID: 0, chapterID: 0 });

    private List<FlipCard> Draw(KillbossrewardConfig row)
    {
        Prize[] prizes =
        [
            DrawPrize([row.itemprobA, row.buffprobA], (row.AitemIDs, row.Aitemprobs), (row.AbuffIDs, row.Abuffprobs)),
            DrawPrize([row.itemprobB, row.buffprobB], (row.BitemIDs, row.Bitemprobs), (row.BbuffIDs, row.Bbuffprobs)),
            DrawPrize([row.itemprobC, row.buffprobC], (row.CitemIDs, row.Citemprobs), (row.CbuffIDs, row.Cbuffprobs)),
        ];
        // Weights are matched to cards by order, and Zip stops at the shorter side, so a row needs
        // three weights to give three cards.
        return [.. prizes.Zip(row.probity, (prize, weight) => new FlipCard { Prize = prize, Weight = weight })];
    }

    private Prize DrawPrize(int[] itemOrBuff, (int[] Pairs, int[] Weights) items, (int[] Ids, int[] Weights) buffs)
    {
        // The dice decide only when both pools have entries, with the item's weight first and the
        // buff's second. An empty item pool means a buff, an empty buff pool an item.
        var isBuff = items.Pairs is [] || (buffs.Ids is not [] && Dice.Weighted([false, true], itemOrBuff));
        return isBuff
            ? Prize.OfBuff(Dice.Weighted(buffs.Ids, buffs.Weights))
            : new Prize(Dice.Weighted(Amount.List(items.Pairs), items.Weights), 0);
    }
}

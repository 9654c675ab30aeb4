/*
 * Goes through the chapters, stages, stories, card rewards and story shops in turn, stating each
 * rule with Require against the row and column to correct. The loops share no state; a rule that
 * spans tables looks up the other table's rows on the spot.
 */
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>What the server needs in order to deal a run: its stages, their layouts and loot, and the shops.</summary>
public sealed class RunCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        foreach (var chapter in StagechapterConfig.Rows)
        {
            // The comparison has to come before Enumerable.Range, which throws on a negative
            // count. [101, 105] gives a count of 5, so 101 to 105 are looked up.
            check.Require(
                chapter.stageid is [var first, var last] && first <= last
                && Enumerable.Range(first, last - first + 1).All(id => StageConfig.Find(id) != null),
                chapter, nameof(chapter.stageid), "write [first, last], with a Stage row for every id between them");
            // Without exactly two ends there is no range to number stages by, and the rule above
            // has already failed the row.
            if (chapter.stageid is not [var way, var end]) continue;

            // The counts of stages passed leave the way in out, so its door reads 0 and the next stage's 1.
            foreach (var stage in StageConfig.Rows.Where(stage => stage.id >= way && stage.id <= end))
            {
                // In a chapter of [101, 105], stage 101 must have index 0 and stage 103 index 2.
                check.Require(stage.index == stage.id - way, stage, nameof(stage.index),
                    $"is the number on its door, which counts the stages after the way in: write {stage.id - way}");
            }
        }

        foreach (var stage in StageConfig.Rows)
        {
            check.Require(StagerandomConfig.Find(stage.randomID) is { planID: not [] }, stage, nameof(stage.randomID),
                "must name a Stagerandom row with at least one layout");
            // Chunk(2) makes elements 0, 2, 4 and so on the loot lists. An empty dropID has no
            // pairs and passes.
            check.Require(stage.dropID.Chunk(2).All(pair => EconomyCheck.IsLootList(pair[0])), stage,
                nameof(stage.dropID), "write pairs of a loot list and its chance per mille");
        }

        foreach (var story in StoryeventConfig.Rows)
        {
            check.Require(story.probability is > 0 and <= 1000, story, nameof(story.probability),
                "is per mille: write 1 to 1000");
        }

        foreach (var flip in KillbossrewardConfig.Rows)
        {
            check.Require(flip.probity.Length == 3, flip, nameof(flip.probity), "needs a weight for each card");
        }

        foreach (var shop in StoryshopConfig.Rows)
        {
            int[][] items = [shop.itemsNum, shop.itemsWeight, shop.itemsCurrency, shop.itemsPrice];
            int[][] buffs = [shop.buffsWeight, shop.buffsCurrency, shop.buffsPrice];
            // Element i of every column belongs to element i of its list, hence the equal lengths.
            // A shop with buffs alone passes as long as its item columns are empty too.
            check.Require(
                shop.itemsList.Length + shop.buffsList.Length > 0
                && items.All(column => column.Length == shop.itemsList.Length)
                && buffs.All(column => column.Length == shop.buffsList.Length),
                shop, nameof(shop.itemsList), "needs goods, each with an element in every list beside it");
            check.Require(!shop.itemsCurrency.Contains(ItemId.StoryScore), shop, nameof(shop.itemsCurrency),
                "the server cannot check the story score, so ask it only for buffs");
        }
    }
}

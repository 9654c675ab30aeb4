/*
 * Compares the baked levels with the Stageplan table in both directions, then looks at the two
 * ends of each chapter. CharacterEvents finds the story events that bring a character to a stage;
 * the first stage uses it to look for escorts, the last to refuse such events altogether. The last
 * stage must also draw only levels with monsters.
 */
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>Levels and the stage tables must agree, and every chapter must be able to start and to end.</summary>
public sealed class LevelCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        var levels = check.Bake.Shared<LevelCatalog>();
        // Such a level has no row to complain about, so the report goes to the place the catalog
        // gives for it.
        foreach (var (level, where) in levels.All.Where(each => StageplanConfig.Find(each.Info.levelId) == null))
        {
            check.Bake.Report(where, $"there is no Stageplan {level.levelId}; add the row or correct the level's id");
        }
        foreach (var plan in StageplanConfig.Rows)
        {
            // A level that is there but failed to bake has had its fault told.
            check.Require(levels.IsDeclared(plan.id), plan, nameof(plan.id),
                "no level has this id; add one to content/levels");
        }
        foreach (var chapter in StagechapterConfig.Rows)
        {
            // The pattern needs at least two stages: [11, 12, 13] gives 11 and 13. Shorter
            // chapters are passed over.
            if (chapter.stageid is not [int first, .., int last]) continue;
            CheckFirstStage(check, first);
            CheckLastStage(check, last, levels);
        }
    }

    private static void CheckFirstStage(CheckContext check, int stage)
    {
        var atStart = CharacterEvents(stage)
            .Where(story => story.storyEvType is StoryEvTypeType.LEVELIDSTART or StoryEvTypeType.RANDOMSTAGESTART);
        foreach (var story in atStart)
        {
            // Only a known monster of type GUARD counts; an id without a row gives null and passes
            // this rule.
            check.Require(!story.IdNums.Any(id => MonsterConfig.Find(id)?.type == AvatarType.GUARD),
                story, nameof(story.IdNums),
                $"stage {stage} starts a chapter, when there is no hero yet for an escort to follow; move the event");
        }
    }

    private static void CheckLastStage(CheckContext check, int stage, LevelCatalog levels)
    {
        // No condition is tested, because any character event on this stage is already the fault.
        foreach (var story in CharacterEvents(stage))
        {
            check.Report(story, nameof(story.storyEvTypeParameter),
                $"stage {stage} ends a chapter, where meeting a character would count as winning; move the event");
        }
        if (StagerandomConfig.Find(StageConfig.Get(stage).randomID) is not { } pool) return;
        // Ids for which the catalog finds no level are dropped, so only levels whose contents can
        // be read are judged.
        foreach (var level in pool.planID.Select(levels.Find).OfType<LevelInfo>())
        {
            // Monsters may stand in the level itself or wait in a trigger area; one of either is
            // enough.
            bool hasMonsters = level.monsters.Length > 0 || level.triggerArea.Any(area => area.monsters.Length > 0);
            check.Require(hasMonsters, pool, nameof(pool.planID),
                $"level {level.levelId} has no monsters, so stage {stage} could never end its chapter; give it a wave");
        }
    }

    /// <summary>The events that bring a character to one particular stage.</summary>
    private static IEnumerable<StoryeventConfig> CharacterEvents(int stage) => StoryeventConfig.Rows.Where(story =>
        story.storyErRewardType == StoryErRewardTypeType.RANDOMNPC
        && story.storyEvTypeParameter.Contains(stage));
}

namespace Mosslight.Game.Chapter;

// What is counted during a run.
public sealed partial class ChapterModule
{
    /// <summary>The collected rewards themselves, not a copy.</summary>
    public List<CPair> GetStageRewards => cGetedStageRewards.rewards;

    public void CountKillMonster(int id)
    {
        if (CEndChapterData is { } tallies) EntryOf(tallies.monsters, id).value++;
        else Log.log("CountKillMonster cEndChapterData is null!");
    }

    /// <summary>Keeps the longest time reported for the current stage, in milliseconds.</summary>
    public void UpdatePassStageTime(int time)
    {
        if (StageData is not { } stage || CEndChapterData is not { } tallies) return;
        var entry = EntryOf(tallies.times, stage.stageId);
        entry.value = Math.Max(entry.value, time);
    }

    public void addHadBuffs(int buffId)
    {
        if (CEndChapterData is { } tallies) EntryOf(tallies.buffs, buffId).value++;
    }

    /// <summary>Notes a step of the current stage's story.</summary>
    public void SaveStageAdventureInfo(int stepId)
    {
        if (StageData is not { } stage) return;
        if (GetEndChapterData(stage.stageId) is { } story)
        {
            story.triggers.Add(stepId);
            return;
        }
        CEndChapterData?.triggers.Add(new CAdventureData
        {
            stageId = stage.stageId,
            adventureId = stage.adventureId,
            triggers = [stage.adventureChoiceId, stepId],
        });
    }

    public CAdventureData? GetEndChapterData(int stageId) =>
        CEndChapterData?.triggers.Find(story => story.stageId == stageId);

    public void addStageReward(CPair pair) => EntryOf(GetStageRewards, pair.key).value += pair.value;

    /// <summary>The pair with this key, appended with a value of 0 if there is none yet.</summary>
    private static CPair EntryOf(List<CPair> pairs, int key)
    {
        if (pairs.Find(pair => pair.key == key) is { } entry) return entry;
        pairs.Add(new CPair(key, 0));
        return pairs[^1];
    }
}

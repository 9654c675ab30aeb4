namespace Mosslight.Game.Chapter;

// What the battle and its screens ask about the run's stages.
public sealed partial class ChapterModule
{
    private const float PerTenThousand = 0.0001f;

    /// <summary>One entry for each boss that the stage still expects to die.</summary>
    private readonly List<int> _bossMonsterIds = [];

    /// <summary>Counted from 0; -1 without a run.</summary>
    public int StageIndex
    {
        get => CurChapterData?.index ?? -1;
        set => CurChapterData?.index = value;
    }

    /// <summary>The current stage, if there is one.</summary>
    public CStageData? StageData => CurChapterData?.stageList.ElementAtOrDefault(StageIndex);

    public bool IsBossStage() => StageData is { } stage && StageplanConfig.Find(stage.copyId) is { bossList: not [] };

    /// <summary>The health of the stage's bosses together. It also starts the count of those still alive.</summary>
    public int GetBossTotalHp()
    {
        if (StageData is not { } stage) return 0;
        if (StageConfig.Find(stage.stageId) is not { } row) return 0;
        if (StageplanConfig.Find(stage.copyId) is not { } plan) return 0;

        _bossMonsterIds.Clear();
        int total = 0;
        foreach (int[] pair in plan.bossList.Chunk(2))
        {
            if (pair is not [var monsterId, var count]) continue;
            if (MonsterConfig.Find(monsterId) is not { } boss)
            {
                Log.error($"找不到此怪物 ID:{monsterId}");
                continue;
            }
            total += count * (int)MathF.Ceiling((boss.HP * PerTenThousand + 1) * row.hp);
            _bossMonsterIds.AddRange(Enumerable.Repeat(monsterId, count));
        }
        return total;
    }

    public int GetCountOfMonsterId(int monsterId) => _bossMonsterIds.Count(id => id == monsterId);

    public void RemoveBossId(int monsterId) => _bossMonsterIds.Remove(monsterId);

    public CPair? GetCurStageGold() => GoldOf(StageData);

    /// <summary>The gold of the stages before the current one.</summary>
    public int GetPassStageGolds() =>
        CurChapterData?.stageList.Take(StageIndex).Sum(stage => GoldOf(stage)?.value) ?? 0;

    private static CPair? GoldOf(CStageData? stage) => stage?.rewards.Find(reward => reward.key == ItemId.Gold);
}

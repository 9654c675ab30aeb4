namespace Mosslight.Game.Chapter;

public sealed class ChapterModule() : BaseModule(ModuleType.CHAPTER)
{
    public CCurrChapterData? CurChapterData { get; set; }
    public CStageData? StageData => CurChapterData?.stageList.ElementAtOrDefault(StageIndex);
    public int StageIndex { get => CurChapterData?.index ?? -1; set => CurChapterData?.index = value; }
    public List<CChapterData>? PrologueData => null;

    public void UpdateStageIndex() => StageIndex++;
    public void UpdateStageStatus() => StageData?.isPass = true;
    public void QuitStage(bool passChapter, int chapterId) { }
    public void leaveStage() => CurChapterData = null;
    public void CountKillMonster(int id) { }
    public void UpdatePassStageTime(int time) { }
    public bool IsBossStage() => false;
    public int GetCountOfMonsterId(int monsterId) => 0;
    public void RemoveBossId(int monsterId) { }
    public void ClearAdventureInfo() { }
    public void SendEnterChapter(int id, bool useLocalData) { }
}

public sealed class CCurrChapterData : Message
{
    public int index, chapterId, freeAddHP;
    public List<CStageData> stageList = [];
    public List<int> buffs = [];
}

public sealed class CStageData : Message
{
    public bool isPass;
    public int stageId, copyId, fightExp, adventureId, adventureChoiceId;
    public List<CPair> rewards = [];
}

public sealed class CChapterData : Message
{
    public int chapterId;
    public bool finished;
}

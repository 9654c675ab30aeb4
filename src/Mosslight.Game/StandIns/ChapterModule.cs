namespace Mosslight.Game.Chapter;

public sealed partial class ChapterModule
{
    public void UpdateStageIndex() => StageIndex++;
    public void UpdateStageStatus() => StageData?.isPass = true;
    public void QuitStage(bool passChapter, int chapterId) { }
    public void leaveStage() => CurChapterData = null;
    public void CountKillMonster(int id) { }
    public void addHadBuffs(int buffId) { }
    public void UpdatePassStageTime(int time) { }
    public void ClearAdventureInfo() { }
    public void SendEnterChapter(int id, bool useLocalData) { }
}

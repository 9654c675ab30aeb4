/*
 * Answers as if there were no adventures: lookups give null, StartAdventure and IsExpectAdventure
 * give false, and the void methods do nothing.
 */
namespace Mosslight.Game.Chapter;

public sealed class AdventureManager : BaseManager
{
    public AdventureInfo? adventureInfo => null;

    public int AdventurType => 0;

    /// <summary>
    /// Callers can add to this list, but getAdventureInfoByStageId does not search it and
    /// ClearAdventure does not empty it.
    /// </summary>
    public List<AdventureInfo> adventureInfos { get; } = [];

    public void ClearAdventure() { }
    public void InitAdventure(CStageData stage) { }
    public AdventureInfo? getAdventureInfoByStageId(int stageId) => null;
    public bool StartAdventure(int triggerType) => false;
    public bool IsExpectAdventure(int adventureId, int adventureChoiceId, int avatarType) => false;
    public void ExecuteNpcTask(int monsterId, string guid) { }
}

public sealed class AdventureInfo
{
    public int StageId { get; set; }
    public int AdventureId { get; set; }
    public int AdventureChoiceId { get; set; }
    public List<int> Triggers { get; set; } = [];
    public bool IsComplete { get; set; }
}

namespace Mosslight.Game.Chapter;

public sealed class AdventureManager : BaseManager
{
    public AdventureInfo? adventureInfo => null;

    public bool StartAdventure(int triggerType) => false;
    public bool IsExpectAdventure(int adventureId, int adventureChoiceId, int avatarType) => false;
    public void ExecuteNpcTask(int monsterId, string guid) { }
}

public sealed class AdventureInfo
{
    public bool IsComplete { get; set; }
}

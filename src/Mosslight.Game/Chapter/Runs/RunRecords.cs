namespace Mosslight.Game.Chapter;

/// <summary>A run: one chapter, played stage by stage.</summary>
public sealed class CCurrChapterData : Message
{
    /// <summary>The current stage's place in <see cref="stageList"/>.</summary>
    public int index;

    public int chapterId;

    /// <summary>As the server sent it. The count that matters is the hero's own.</summary>
    public int revive;

    /// <summary>Free heals left.</summary>
    public int freeAddHP;

    public List<CStageData> stageList = [];

    /// <summary>What the hero starts with.</summary>
    public List<int> buffs = [];
}

/// <summary>One stage of a run, as the server drew it.</summary>
public sealed class CStageData : Message
{
    public bool isPass;
    public int stageId;

    /// <summary>The Stageplan row, and the name of the level file.</summary>
    public int copyId;

    public int fightExp;

    /// <summary>The Storyevent row; 0 or less for none.</summary>
    public int adventureId;

    /// <summary>The story's Storybranch or Monster row.</summary>
    public int adventureChoiceId;

    public List<CPair> rewards = [];
}

/// <summary>The tallies that are reported when a run ends. The server works out the rewards from them.</summary>
public sealed class CEndChapterReq : Message
{
    public List<CAdventureData> triggers = [];

    /// <summary>Pairs (monster, kills).</summary>
    public List<CPair> monsters = [];

    /// <summary>Pairs (stage, milliseconds).</summary>
    public List<CPair> times = [];

    /// <summary>Pairs (buff, times received).</summary>
    public List<CPair> buffs = [];
}

/// <summary>The way taken through one stage's story.</summary>
public sealed class CAdventureData : Message
{
    public int stageId;
    public int adventureId;

    /// <summary>The stage's choice, then each step in the order taken.</summary>
    public List<int> triggers = [];
}

/// <summary>What a run has collected, one pair (item, count) for each item.</summary>
public sealed class CGetedStageRewards : Message
{
    public List<CPair> rewards = [];
}

namespace Mosslight.Game.Chapter;

/// <summary>A run: one chapter, played stage by stage.</summary>
public sealed class CCurrChapterData : Message
{
    /// <summary>The current stage's place in <see cref="stageList"/>.</summary>
    public int index;
    public int chapterId;
    public int revive;

    /// <summary>Free heals left.</summary>
    public int freeAddHP;
    public List<CStageData> stageList = [];

    /// <summary>The buffs that the hero starts with.</summary>
    public List<int> buffs = [];
}

/// <summary>One stage of a run, as the server drew it.</summary>
public sealed class CStageData : Message
{
    public bool isPass;
    public int stageId;

    /// <summary>Its row of the Stageplan table, and its level file.</summary>
    public int copyId;
    public int fightExp;

    /// <summary>Its row of the Storyevent table; 0 without a story.</summary>
    public int adventureId;
    public int adventureChoiceId;
    public List<CPair> rewards = [];
}

/// <summary>The tallies that are reported at the end of a run.</summary>
public sealed class CEndChapterReq : Message
{
    public List<CAdventureData> triggers = [];

    /// <summary>Kills by monster.</summary>
    public List<CPair> monsters = [];

    /// <summary>Milliseconds by stage.</summary>
    public List<CPair> times = [];

    /// <summary>How often each buff was received.</summary>
    public List<CPair> buffs = [];
}

/// <summary>The way taken through one stage's story: its choice, then each step.</summary>
public sealed class CAdventureData : Message
{
    public int stageId;
    public int adventureId;
    public List<int> triggers = [];
}

/// <summary>What a run has collected, one pair an item.</summary>
public sealed class CGetedStageRewards : Message
{
    public List<CPair> rewards = [];
}

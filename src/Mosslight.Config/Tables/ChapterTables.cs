namespace Mosslight.Config;

/// <summary>One stage of a chapter: how strong its monsters are and what it pays.</summary>
public sealed class StageConfig : Table<StageConfig>
{
    public int id;
    /// <summary>The number on the exit door.</summary>
    public int index;
    /// <summary>Base health of the stage's monsters, which each Monster row scales.</summary>
    public int hp;
    /// <summary>Base attack, likewise.</summary>
    public int attack;
    /// <summary>Base defence, likewise.</summary>
    public int defence;
    public int randomID; // Not used by the client.
    public int[] dropID = []; // Not used by the client.
    public int[] money = []; // Not used by the client.
    public int exp; // Not used by the client.
    public int dropID2; // Not used by the client.
    public int[] bossList = []; // Not used by the client.
    public int hpLevel; // Not used by the client.
    public string _desc = ""; // A note for authors.
    /// <summary>1: this stage's healer offers a video.</summary>
    public int advertising;
}

/// <summary>A chapter.</summary>
public sealed class StagechapterConfig : Table<StagechapterConfig>
{
    public int id;
    [LanguageId] public int chaptername;
    /// <summary>The chapter's picture, on the globe and on the chapter screen.</summary>
    [SpriteIn("image/main/"), SpriteIn("image/chapter/")] public string icon = "";
    /// <summary>[first, last] stage id. The screen counts last - first stages.</summary>
    [Refers<StageConfig>] public int[] stageid = [];
    public int[] stageoffset = []; // Not used by the client.
    /// <summary>The skills that the unlock screen lists once this chapter is passed.</summary>
    [Refers<BuffConfig>] public int[] buffid = [];
    /// <summary>The comic shown on first entering; empty for none.</summary>
    [TemplateIn("prefabs/ui/comic/")] public string animation = "";
    public int clipLength; // Not used by the client.
    /// <summary>Pairs (milliseconds from the comic's start, name of the child that then appears).</summary>
    public int[] aniratio = [];
    public string _desc = ""; // A note for authors.
    public int[] achievementReward1 = []; // Not used by the client.
    public int[] achievementReward2 = []; // Not used by the client.
    public int[] achievementReward3 = []; // Not used by the client.
}

/// <summary>One layout that a stage can draw. Its id also names the level file.</summary>
public sealed class StageplanConfig : Table<StageplanConfig>
{
    public int id;
    /// <summary>In-run experience for passing the stage.</summary>
    public int exp;
    /// <summary>Least pass time reported for a stage without monsters, in milliseconds.</summary>
    public int mintime;
    public string _desc = ""; // A note for authors.
    /// <summary>Pairs (monster, count). Any pair makes this a boss stage.</summary>
    [Refers<MonsterConfig>(Stride = 2)] public int[] bossList = [];
    /// <summary>Layers of the boss bar; at least 1 is drawn.</summary>
    public int hpLevel;
    /// <summary>Above 0: the fight opens with this sound and the boss warning.</summary>
    [Refers<SoundConfig>] public int openingSound;
}

/// <summary>The chapters of one difficulty. Volume -1 holds the prologue and is not listed.</summary>
public sealed class StagevolumeConfig : Table<StagevolumeConfig>
{
    public int id;
    public string volumename = ""; // Not used by the client.
    /// <summary>In display order.</summary>
    [Refers<StagechapterConfig>] public int[] chapterid = [];
    /// <summary>The difficulty.</summary>
    public int degree;
    public string _desc = ""; // A note for authors.
    public int stageLimit; // Not used by the client.
}

/// <summary>A reward for reaching a stage.</summary>
public sealed class StagerewardConfig : Table<StagerewardConfig>
{
    public int id;
    [Refers<StagechapterConfig>] public int chapter;
    /// <summary>The stage's number; the title shows one less.</summary>
    public int stage;
    /// <summary>At most four pairs (item, count).</summary>
    [Refers<ItemConfig>(Stride = 2)] public int[] rewards = [];
}

/// <summary>A pool of layouts from which a stage draws. The client does not read it.</summary>
public sealed class StagerandomConfig : Table<StagerandomConfig>
{
    public int id;
    public int[] planID = [];
    public string _desc = "";
}

/// <summary>A kind of level. The client does not read it.</summary>
public sealed class LevelConfig : Table<LevelConfig>
{
    public int id;
    public int type;
}

/// <summary>The prizes of the cards dealt after a boss, in three grades. The client does not read it.</summary>
public sealed class KillbossrewardConfig : Table<KillbossrewardConfig>
{
    public int ID;
    public int chapterID;
    public int stageID;
    public int[] probity = [];
    public int itemprobA;
    public int buffprobA;
    public int[] AitemIDs = [];
    public int[] Aitemprobs = [];
    public int[] AbuffIDs = [];
    public int[] Abuffprobs = [];
    public int itemprobB;
    public int buffprobB;
    public int[] BitemIDs = [];
    public int[] Bitemprobs = [];
    public int[] BbuffIDs = [];
    public int[] Bbuffprobs = [];
    public int itemprobC;
    public int buffprobC;
    public int[] CitemIDs = [];
    public int[] Citemprobs = [];
    public int[] CbuffIDs = [];
    public int[] Cbuffprobs = [];
}

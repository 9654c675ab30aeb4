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

    /// <summary>The pool of its layouts.</summary>
    [Refers<StagerandomConfig>] public int randomID;

    /// <summary>Pairs (loot list, chance per mille).</summary>
    [Refers<DropConfig>(Stride = 2)] public int[] dropID = [];

    /// <summary>Gold, [least, most].</summary>
    public int[] money = [];

    /// <summary>Account experience.</summary>
    public int exp;

    /// <summary>A loot list that pays only the first time.</summary>
    [Refers<DropConfig>] public int dropID2;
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

    /// <summary>The buffs that the server starts a run of this chapter with.</summary>
    [Refers<BuffConfig>] public int[] stageoffset = [];
    /// <summary>The skills that the unlock screen lists once this chapter is passed.</summary>
    [Refers<BuffConfig>] public int[] buffid = [];
    /// <summary>The comic shown on first entering; empty for none.</summary>
    [TemplateIn("prefabs/ui/comic/")] public string animation = "";
    public int clipLength; // Not used by the client.
    /// <summary>Pairs (milliseconds from the comic's start, name of the child that then appears).</summary>
    public int[] aniratio = [];
    public string _desc = ""; // A note for authors.

    /// <summary>[item, count] for all of the chapter's achievements. Likewise the next two.</summary>
    [Refers<ItemConfig>(Stride = 2)] public int[] achievementReward1 = [];
    [Refers<ItemConfig>(Stride = 2)] public int[] achievementReward2 = [];
    [Refers<ItemConfig>(Stride = 2)] public int[] achievementReward3 = [];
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
    [Refers<StageplanConfig>] public int[] planID = [];
    public string _desc = "";
}

/// <summary>An account level. Only the server reads it.</summary>
public sealed class LevelConfig : Table<LevelConfig>
{
    public int id;

    /// <summary>The experience that leads out of it.</summary>
    public int type;
}

/// <summary>The prizes of the cards dealt after a boss, in three grades. The client does not read it.</summary>
public sealed class KillbossrewardConfig : Table<KillbossrewardConfig>
{
    public int ID;
    public int chapterID;
    public int stageID;

    /// <summary>The weights by which cards A, B and C are won.</summary>
    public int[] probity = [];
    public int itemprobA;
    public int buffprobA;

    /// <summary>Pairs (item, count), with their weights below. Likewise for the buffs and the other cards.</summary>
    [Refers<ItemConfig>(Stride = 2)] public int[] AitemIDs = [];
    public int[] Aitemprobs = [];
    [Refers<BuffConfig>] public int[] AbuffIDs = [];
    public int[] Abuffprobs = [];
    public int itemprobB;
    public int buffprobB;
    [Refers<ItemConfig>(Stride = 2)] public int[] BitemIDs = [];
    public int[] Bitemprobs = [];
    [Refers<BuffConfig>] public int[] BbuffIDs = [];
    public int[] Bbuffprobs = [];
    public int itemprobC;
    public int buffprobC;
    [Refers<ItemConfig>(Stride = 2)] public int[] CitemIDs = [];
    public int[] Citemprobs = [];
    [Refers<BuffConfig>] public int[] CbuffIDs = [];
    public int[] Cbuffprobs = [];
}

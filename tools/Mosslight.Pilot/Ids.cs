namespace Mosslight.Piloting;

/// <summary>
/// The rows of the content that the pilot, the tours and the tests name, each in a class named after its table and
/// by the label that the row has there: <c>Item.EmberStaff</c> in the tables is <c>Ids.Item.EmberStaff</c> here. A row
/// without a label of its own is named as the game names it. The pilot's tests check that each is a row of its table,
/// so that renumbered content fails there rather than quietly elsewhere.
/// </summary>
public static class Ids
{
    /// <summary>
    /// What the bag holds: materials, food, gear, pets and cards. What the account holds itself is <see cref="ItemId"/>.
    /// </summary>
    public static class Item
    {
        public const int EmberDust = 1000, StarThread = 1001, HoneyDrop = 1002, SpiritSeed = 1003, MoonDew = 1004;
        public const int LanternKey = 1005;
        public const int FireBerry = 1101, QuickClover = 1102, DewMelon = 1104;

        // A piece's last digit is its quality, and its number of bonus lines.
        public const int EmberStaff = 2010, FineEmberStaff = 2011, RareEmberStaff = 2012, EpicEmberStaff = 2013;
        public const int RadiantEmberStaff = 2014;
        public const int MothLamp = 2020, FineMothLamp = 2021, RareMothLamp = 2022;
        public const int FrostWand = 2030, RadiantFrostWand = 2034;
        public const int ThornRod = 2040;
        public const int MossCloak = 2050, FineMossCloak = 2051, RareMossCloak = 2052;
        public const int FireflyRing = 2060, EpicFireflyRing = 2063, RadiantFireflyRing = 2064;
        public const int RareAcornCharm = 2072;
        public const int FineToadstoolHat = 2081;
        public const int PuddleBoots = 2090;

        public const int FoxKit = 3011, RareFoxKit = 3012, EpicFoxKit = 3013;
        public const int Owlet = 3021, RareOwlet = 3022;
        public const int GlowMoth = 3031, RareGlowMoth = 3032;
        public const int Snail = 3041;
        public const int Frog = 3051;
        public const int EmberWisp = 3061, EpicEmberWisp = 3063;

        public const int DuneFoxCard = 4031;
    }

    /// <summary>The weapons that a hero may fight with: the first piece of each.</summary>
    public static class Equip
    {
        public const int EmberStaff = 2010, MothLamp = 2020, FrostWand = 2030, ThornRod = 2040;
    }

    public static class Pet
    {
        public const int FoxKit = 3011, Owlet = 3021, GlowMoth = 3031, Snail = 3041, Frog = 3051, EmberWisp = 3061;
        public const int RareFoxKit = 3012;
        public const int Sprout = 3901;
    }

    public static class Monster
    {
        public const int RedCap = 2101, Spitter = 2102, Bat = 2103, Slime = 2104, Beetle = 2106, Mole = 2107, Toad = 2108;
        public const int Golem = 2190;
        public const int LostChild = 3106;
        public const int Spikes = 5001, Saw = 5002, Turret = 5003;
        public const int Storyteller = 110008;
    }

    public static class Model
    {
        public const int MossKnight = 1201;
        public const int RedCap = 2101;
        public const int FoxKit = 4001, Sprout = 4101;
        public const int Spikes = 5001;
    }

    public static class Skill
    {
        public const int EmberStaff = 1001;
        public const int Spit = 2001, SpitFan = 2002, Burst = 2003, Wave = 2004, Homing = 2005, Split = 2006;
        public const int Boomerang = 2008, Lob = 2009, LobFan = 2010, Hop = 2011, Brood = 2013;
        public const int SpitRing = 2101, Spiral = 2103, Eruption = 2104, Barrage = 2105;
        public const int Snipe = 2201, Ricochet = 2202, Dash = 2203, Swoop = 2204, Slam = 2205, Shockwave = 2206;
        public const int Sweep = 2207;
        public const int Turret = 2301;
    }

    /// <summary>The skills that a hero may pick as it levels up in a run.</summary>
    public static class SkillPool
    {
        public const int TwinSpark = 1, SparkFan = 3, SideSparks = 4, RearSpark = 5, Pierce = 6, Rebound = 7;
        public const int EmberTouch = 11, FrostTouch = 12, StormTouch = 14, QuickHands = 21, SproutFriend = 47;
    }

    /// <summary>The skills that the hero picks come first, then what they and the world lay on a creature.</summary>
    public static class Buff
    {
        public const int TwinSpark = 1, SparkFan = 3;
        public const int EmberTouch = 11, FrostTouch = 12, VenomTouch = 13, StormTouch = 14;
        public const int SeekerMoths = 40, ColdWelcome = 48;
        public const int EmberOrbs = 50, FrostOrbs = 51, VenomOrbs = 52, StormOrbs = 53;
        public const int LeafBlades = 54, MoonBlades = 55;
        public const int CirclingShields = 57;

        public const int Burning = 1011, Chilled = 1012, Poisoned = 1013, Frozen = 1117, Stunned = 1120, Snared = 1145;
        public const int Untouchable = 1034, LeafShield = 1037;
        public const int CallStar = 1042, LooseThorns = 1043, LooseNova = 1046;
        public const int FrostBearShape = 1064;
        public const int BlessedMight = 2001, BlessedHaste = 2002, BlessedLuck = 2004, DemonsDue = 2005, Mend = 2006;
        public const int BankShots = 4900, Melting = 5103;
    }

    /// <summary>What a monster may drop, as its dropID names the rows.</summary>
    public static class Drop
    {
        public const int Heart = 1;
    }

    public static class Effect
    {
        public const int EmberBody = 2001;
    }

    public static class Scurve
    {
        public const int WeaveLeft = 1001;
    }

    /// <summary>The chapters: an isle on each difficulty, Normal first, then Hard and Heroic.</summary>
    public static class Stagechapter
    {
        public const int Mossgrove = 1, ToadstoolHollow = 2, AmberDunes = 3, Frostmere = 4, CinderKeep = 5;
        public const int HeroicMossgrove = 11, HeroicToadstoolHollow = 12, HeroicCinderKeep = 15;
    }

    /// <summary>The layouts of the stages, each a level file of that number.</summary>
    public static class Stageplan
    {
        /// <summary>A level of its own for fights without an account.</summary>
        public const int ProvingGround = 10041;
    }

    public static class Stage
    {
        /// <summary>The prologue's third stage, where the last lamp is handed on.</summary>
        public const int PrologueThird = 3;

        /// <summary>Mossgrove's way in, which has no monsters, and the fight after it.</summary>
        public const int Way = 101, FirstFight = 102;

        public const int HollowWay = 201, HollowFirstFight = 202, DunesFirstFight = 302, FrostWay = 401;
        public const int KeepFirstFight = 502;
    }

    public static class Storyevent
    {
        public const int LastLamp = 1;
        public const int HaresGifts = 101, LostChild = 102, Supplies = 103, Healer = 104, Demon = 105, Master = 106;
        public const int Pedlar = 107, ChestShuffle = 108, Storyteller = 109, SleepyHare = 110, Fork = 111;
        public const int Market = 112, GolemGate = 113;
        public const int TeaTime = 201, GlimHome = 202, Mirage = 309, FishingHole = 401;
        public const int SmithForge = 501, TamHome = 502, SmithsStall = 510;
    }

    public static class Storybranch
    {
        /// <summary>The prologue's conversation, and the two ways that its one choice leads.</summary>
        public const int LastLampScroll = 1001, LampAsks = 1002, LampChoice = 1003;
        public const int EveryIsle = 1004, ComeAlong = 1005, BraveWords = 1006, OldPockets = 1007;

        /// <summary>The fork: its note and its word again, the hare's question, and where the long way ends.</summary>
        public const int ForkNote = 2001, ForkAgain = 2002, ForkHare = 2010, LongWay = 2013;
        public const int LuckyFoot = 2014, Berries = 2015, View = 2016;

        public const int MasterWaits = 2020;
        public const int PedlarNaps = 2055;
        public const int TaleOfTheMoon = 2060, TaleOfTheFrog = 2070, TaleOfTheLamp = 2080;
    }

    /// <summary>The one-time rewards for stages passed on an isle, as the rewards screen lists them.</summary>
    public static class Stagereward
    {
        public const int MossgroveThreeStages = 103, MossgroveSixStages = 106, MossgroveEightStages = 108;
        public const int HollowFourStages = 204;
    }

    /// <summary>The hub's pursuits, whose links lead to where each is done.</summary>
    public static class Pursuit
    {
        public const int RelightMossgrove = 40, OpenABalloon = 110;
    }

    /// <summary>The tutorial's guides, each the rows that share a guideId, in the order in which they open.</summary>
    public static class Guide
    {
        public const int Boxes = 1, Key = 2, Gear = 3, Upgrade = 4, Pets = 5, Evolution = 6, Merge = 7;
    }
}

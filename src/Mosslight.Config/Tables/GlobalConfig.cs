namespace Mosslight.Config;

/// <summary>The game's tuning values. Times are in milliseconds unless they say otherwise.</summary>
public sealed class GlobalConfig : SingletonTable<GlobalConfig>
{
    public static string guid = ""; // Not used by the client.
    public static float mapSpeed; // Not used by the client.
    public static float moveModulus; // Not used by the client.
    public static int rockerControlRange; // Not used by the client.
    public static int rockerMinMoveRange; // Not used by the client.
    public static int randPointAngle; // Not used by the client.
    public static int dieToDestroyDelayTime; // Not used by the client.
    public static int actionDefaultMoveSpeed; // Not used by the client.
    /// <summary>Chance, 0 to 1, that a spent trajectory lingers.</summary>
    public static float delayDestroyProbability;
    /// <summary>How long it lingers.</summary>
    public static int delayDestroyTime;
    /// <summary>The SkillActionClassType values that may linger.</summary>
    public static int[] delayDismiss = [];
    public static int[] nowall = []; // Not used by the client.
    /// <summary>Length of a monster's hit flash.</summary>
    public static int flashtime;
    /// <summary>Rim power of that flash.</summary>
    public static float flashIntensity;
    public static int attackedtime; // Not used by the client.
    /// <summary>Degrees of phase a frame in a hit monster's shake along x.</summary>
    public static int hitshakex;
    /// <summary>The same along z.</summary>
    public static int hitshakez;
    public static int randLevelNum; // Not used by the client.
    public static int randPlanNum; // Not used by the client.
    /// <summary>Speed that a pick-up gains each frame on its way to the hero.</summary>
    public static int dropPropAddSpeed;
    /// <summary>Units that a pet or escort may fall behind.</summary>
    public static int petdistance;
    public static int petspeed; // Not used by the client.
    /// <summary>Experience needed at each in-run level, from level 1. The last element is never used.</summary>
    public static int[] stagelevelup = [];
    public static int changeRecoverTime; // Not used by the client.
    public static int relive; // Not used by the client.
    /// <summary>Diamonds for the first relive; the second costs twice that, and so on.</summary>
    public static int relivecost;

    /// <summary>What a new account holds, as "item,count;item,count".</summary>
    public static string account_initial_data = "";
    public static string account_initial_weapon = ""; // Not used by the client.
    public static string account_default_name = ""; // Not used by the client.
    /// <summary>Stamina to enter a chapter.</summary>
    public static int stagecost;

    /// <summary>Seconds for one point of stamina to come back.</summary>
    public static int recovery;
    public static int[] stage2unlock = []; // Not used by the client.
    public static int[] stage3unlock = []; // Not used by the client.
    /// <summary>[stamina gained, diamonds paid].</summary>
    public static int[] buyPowerGainPowerNum = [];

    /// <summary>Such purchases a day.</summary>
    public static int buyPowerGainPowerTimes;
    /// <summary>Stamina for a video.</summary>
    public static int watchVideoGainPowerNum;

    /// <summary>Such videos a day.</summary>
    public static int watchVideoGainPowerTimes;

    /// <summary>Seconds between two of them.</summary>
    public static int watchVideoGainPowerSpace;
    /// <summary>Travel of the joystick's knob, in screen units.</summary>
    public static int rockradiussize;
    /// <summary>The highest pet level at each of five qualities.</summary>
    public static int[] petmaxlevel = [];

    /// <summary>Likewise for gear.</summary>
    public static int[] equipmaxlevel = [];
    public static int[] equipcompose = []; // Not used by the client.
    /// <summary>Units between two footprints.</summary>
    public static float runDis;
    /// <summary>Time between two footsteps.</summary>
    public static int runTime;
    /// <summary>The scale from which a panel grows.</summary>
    public static float PanelAnimationInitScale;
    /// <summary>Seconds.</summary>
    public static float PanelAnimationScaleDuration;
    /// <summary>Seconds.</summary>
    public static float PanelAnimationFadeDuration;
    public static int paramindistance; // Not used by the client.
    /// <summary>Connection attempts in a row; at least 1.</summary>
    public static int reconnect;
    /// <summary>
    /// Stands of the hero, left pet, right pet and card on the gear page: "x,y,z,sx,sy,sz" joined by "|".
    /// </summary>
    public static string EquipPanelShowModelPointParam = "";
    /// <summary>The same on the pet page.</summary>
    public static string PetPanelShowModelPointParam = "";
    /// <summary>The same on the card page.</summary>
    public static string ConvertPanelShowModelPointParam = "";
    /// <summary>The number of cells to which a bag's last row is padded.</summary>
    public static int BagEmptyGridNum;
    /// <summary>Gold for a pet wash, by its number of lines from 1.</summary>
    public static int[] petrandomcostmoney = [];
    /// <summary>Diamonds for a pet wash, by its number of locked lines from 0.</summary>
    public static int[] petrandomcostdiamond = [];
    /// <summary>Gold for a gear wash, likewise.</summary>
    public static int[] equiprandomcostmoney = [];
    /// <summary>Diamonds for a gear wash, likewise.</summary>
    public static int[] equiprandomcostdiamond = [];

    /// <summary>The most that growth can give, as a share of 1. Likewise the next two.</summary>
    public static float UpMaxAttackSpeed;
    public static float UpMaxCritPr;
    public static float UpMaxDodgePr;

    /// <summary>The loot list of the box after a run.</summary>
    [Refers<DropConfig>] public static int videobox;
    /// <summary>Diamonds for [the small box, one purple box, ten purple boxes].</summary>
    public static int[] boxprice = [];

    /// <summary>Seconds between two free purple boxes.</summary>
    public static int freebigbox;
    public static int smallboxcd; // Not used by the client.
    /// <summary>The key items of [the small box, the purple box].</summary>
    [Refers<ItemConfig>] public static int[] openbox = [];

    /// <summary>What the welcome mail brings, as pairs (item, count).</summary>
    [Refers<ItemConfig>(Stride = 2)] public static int[] defaultreward = [];

    /// <summary>The loot lists of [any purple box, the last of ten].</summary>
    [Refers<DropConfig>] public static int[] bigboxdrop = [];
    public static int shotdelay; // Not used by the client.
    public static int killbullet; // Not used by the client.
    public static int skillcastaddtime; // Not used by the client.
    /// <summary>The base of per-mille values: 1000.</summary>
    public static int qianfenbi;
    /// <summary>The hero's attack without a weapon.</summary>
    [Refers<SkillConfig>] public static int defaultskill;
    /// <summary>Shortest time between two hits on the hero, and between two touches of one monster.</summary>
    public static int minhurtspace;
    /// <summary>Frames a second below which the game counts as slow.</summary>
    public static int fps;
    /// <summary>How long it may be slow before the picture quality drops.</summary>
    public static int changetimetime;
    /// <summary>How quickly avatars turn, as a share of the remaining angle a second.</summary>
    public static int turnroundanglespeed;
    /// <summary>Units that a target must move before its pursuer aims anew.</summary>
    public static int relock;
    /// <summary>The buff that the healer always offers.</summary>
    [Refers<BuffConfig>] public static int healerright;
    /// <summary>Pairs (buff, weight) for the healer's other offer.</summary>
    [Refers<BuffConfig>(Stride = 2)] public static int[] healerleft = [];
    /// <summary>The buff that is the demon's price.</summary>
    [Refers<BuffConfig>] public static int demontradecost;
    /// <summary>Pairs (buff, weight) for what the demon gives.</summary>
    [Refers<BuffConfig>(Stride = 2)] public static int[] demontradereward = [];
    /// <summary>Pairs (buff, weight) for what the master teaches.</summary>
    [Refers<BuffConfig>(Stride = 2)] public static int[] masterreward = [];
    /// <summary>[how many levels ahead the level screen shows].</summary>
    public static int[] playerlevelpreview = [];
    /// <summary>The hub's music.</summary>
    [Refers<SoundConfig>] public static int uibg;
    /// <summary>The battle's music.</summary>
    [Refers<SoundConfig>] public static int fightbg;
    /// <summary>Diamond videos a day.</summary>
    public static int dailydiamondtimes;
    /// <summary>Diamonds for each.</summary>
    public static int dailydiamondreward;

    /// <summary>Seconds between two diamond videos.</summary>
    public static int dailydiamondspace;
    /// <summary>The buff given along with each picked skill.</summary>
    [Refers<BuffConfig>] public static int levelupaddbuff;
    /// <summary>Length of a knock-back.</summary>
    public static int retreatingtime;
    /// <summary>Yaws to try when a random destination is blocked.</summary>
    public static int[] aiRandomDirection = [];
    /// <summary>Wait between two connection attempts.</summary>
    public static float reconnectTime;
    /// <summary>The buff given on a relive.</summary>
    [Refers<BuffConfig>] public static int reliveBuff;
    /// <summary>Chinese names of the six gear positions.</summary>
    public static string[] placename = [];
    /// <summary>Per mille of health restored, an element for each relive.</summary>
    public static int[] relivehp = [];
    /// <summary>Percent of health below which the screen warns and the door offers a heal.</summary>
    public static int hpyujing;
    /// <summary>Length of the boss warning; 0 for none.</summary>
    public static int bossWarningTime;
    /// <summary>The sound of the low-health warning.</summary>
    [Refers<SoundConfig>] public static int hpyujingsound;
    public static int fitdistancetop; // Not used by the client.
    /// <summary>Idle time in the hub before the hint hand shows.</summary>
    public static float noTouchDurTime;
    /// <summary>Free heals a run.</summary>
    public static int hphuifunum;
    /// <summary>The buff that a free heal gives.</summary>
    [Refers<BuffConfig>] public static int hphuifubuffid;
    public static int[] treasureview1 = []; // Not used by the client.
    /// <summary>The items previewed for the purple box.</summary>
    [Refers<ItemConfig>] public static int[] treasureview10 = [];
    /// <summary>At most three items shown on the activity page.</summary>
    [Refers<ItemConfig>] public static int[] kangyiReward = [];
    /// <summary>Redraws in one skill pick.</summary>
    public static int skillRefreshTimes;
    public static string[] packageNames = []; // Not used by the client.
    /// <summary>English names of the six gear positions.</summary>
    public static string[] placenameEN = [];
}

/*
 * Gives the numbers by which AI states and AI events are told apart. They are plain ints that the
 * compiler copies into the code using them, so a changed value reaches another assembly only when
 * that is rebuilt. Each class also works out its count by reflection, when its static field is
 * initialized.
 */
namespace Mosslight.Config;

/// <summary>AI states, a hundred for each kind of avatar.</summary>
public static class AIStateType
{
    public const int NONE = 0;
    public const int NORMAL = 100;
    public const int MOVE = 101;
    public const int ATTACK = 102;
    public const int SEARCHTARGET = 103;
    public const int BORN = 104;
    public const int ORGANNORMAL = 200;
    public const int ORGANMOVE = 201;
    public const int ORGANATTACK = 202;
    /// <summary>
    /// The order within a hundred differs from kind to kind, so a state cannot be carried over by
    /// adding an offset: NORMAL is 100, but 200 more gives PLAYERMOVE, while PLAYERNORMAL is 302.
    /// </summary>
    public const int PLAYERMOVE = 300;
    public const int PLAYERATTACK = 301;
    public const int PLAYERNORMAL = 302;
    public const int PLAYERSEARCHTARGET = 303;
    public const int PLAYERBORN = 304;
    public const int MONSTERNORMAL = 400;
    public const int MONSTERPURSUIT = 401;
    public const int MONSTERATTACK = 402;
    public const int MONSTERSEARCHTARGET = 403;
    public const int MONSTERDAZE = 404;
    public const int MONSTERDEPRESSION = 405;
    public const int MONSTERRANDOMJUMP = 406;
    public const int MONSTERSPRINT = 407;
    public const int MONSTERBORN = 408;
    public const int MONSTERRANDOMMOVE = 409;
    public const int MONSTERFORWARDJUMP = 410;
    public const int MONSTERTAGETJUMP = 411;
    public const int MONSTERANGLEPURSUIT = 412;
    public const int MONSTERJUMPOUT = 413;
    public const int MONSTERPAUSE = 414;
    public const int MONSTERFLASH = 415;
    public const int MONSTERRANDOMCHARGE = 416;
    public const int MONSTERJUMPPURSUIT = 417;
    public const int PETNORMAL = 500;
    public const int PETATTACK = 501;
    public const int PETFOLLOW = 502;
    public const int PETMOVE = 503;
    public const int PETSEARCHTARGET = 504;
    public const int PETDAZE = 505;
    public const int PETPURSUIT = 506;
    public const int PETHALT = 507;
    public const int PUPPETNORMAL = 600;
    public const int PUPPETATTACK = 601;
    public const int PUPPETSEARCHTARGET = 602;
    public const int PUPPETDAZE = 603;
    public const int NPCBORN = 700;
    public const int NPCNORMAL = 701;
    public const int NPCSEARCHTARGET = 702;
    public const int NPCATTACK = 703;
    public const int NPCRANDOMMOVE = 704;
    public const int NPCDAZE = 705;
    public const int NPCFOLLOW = 706;
    public const int NPCPURSUIT = 707;

    /// <summary>
    /// Comes to 52 although the highest state is 707, so it can neither size an array indexed by
    /// state nor end a loop over the states.
    /// </summary>
    public static readonly int count = ConstantClass.Count(typeof(AIStateType));
}

/// <summary>Kinds of AI event.</summary>
public static class AieventType
{
    public const int RELEASESKILL = 1;
    public const int CHANGESTATE = 2;
    public const int BUFFID = 3;
    public const int RANDOMEVENT = 4;
    public const int LOCKDISTANCE = 5;

    /// <summary>
    /// Comes to 5, which is also the last id because the ids run from 1 without a gap; an array
    /// indexed by id would need 6 places.
    /// </summary>
    public static readonly int count = ConstantClass.Count(typeof(AieventType));
}

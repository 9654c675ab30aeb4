/*
 * Names the integers for release channels, languages, picture quality and advertisements. The
 * classes do not depend on one another and number their values differently: quality starts at 0,
 * ad placements at 1001, the rest at 1. The same number therefore means different things by class,
 * and only the constant's name at the point of use keeps them apart.
 */
namespace Mosslight.Config;

/// <summary>Release channels; <c>HALVERN</c> is the default.</summary>
public static class PlatformType
{
    public const int HALVERN = 1;
    public const int SARNET = 2;
    public const int COSTREL = 3;
    public const int CORRANHOLD = 4;
    public const int PISTREL = 5;
    public const int WENDRA = 6;
    public const int FENNIC = 7;
    public const int KORVATH = 8;
    public const int TOLVA = 9;
    public const int KELPA = 10;
    public const int BRANTLE = 11;
    public const int DROVEL = 12;
    public const int CORRAN_IOS = 13;
    public const int SALLOWMERE = 14;
    public const int QUORRA = 15;
    /// <summary>
    /// Far outside the run of 1 to 15, so channel values suit a switch or a dictionary better than
    /// an array: indexing by this one would take 19920 slots for 16 channels.
    /// </summary>
    public const int GM = 19919;

    public static readonly int count = ConstantClass.Count(typeof(PlatformType));
}

/// <summary>Display languages.</summary>
public static class LanguageType
{
    public const int CHINESE = 1;
    public const int ENGLISH = 2;

    public static readonly int count = ConstantClass.Count(typeof(LanguageType));
}

/// <summary>Picture quality settings.</summary>
public static class QualityLevelType
{
    /// <summary>
    /// Being 0, this is also what an int holds before it is set, so an unset quality reads as LOW.
    /// The values rise with quality, which lets a numeric comparison such as level &gt;= MEDIUM
    /// select MEDIUM and HIGH.
    /// </summary>
    public const int LOW = 0;
    public const int MEDIUM = 1;
    public const int HIGH = 2;

    public static readonly int count = ConstantClass.Count(typeof(QualityLevelType));
}

/// <summary>Kinds of advertisement.</summary>
public static class AdvertiseTypeType
{
    public const int ADINSERTINGSCREEN = 1;
    public const int ADORIGINAL = 2;
    public const int ADBANNER = 3;
    public const int ADVIDEO = 4;
    public const int ADOPENSCREEN = 5;

    public static readonly int count = ConstantClass.Count(typeof(AdvertiseTypeType));
}

/// <summary>Ad placements; the answer to a rewarded video hands its placement back.</summary>
public static class AdvertisePointTypeType
{
    /// <summary>
    /// Placements run without a gap from 1001 to 1022. Other classes use the same range: 1001 is
    /// also UnlockIdType.PET and SkillTriggerType.ATTACK.
    /// </summary>
    public const int ADDIAMOND = 1001;
    public const int ADENDCHAPTER = 1002;
    public const int ADREFRESHBUFF = 1003;
    public const int ADRESTOREHEALTH = 1004;
    public const int ADADDATTR = 1005;
    public const int ADPURPLEBOX = 1006;
    public const int ADFIRSTAID = 1007;
    public const int ADDEMONTRADE = 1008;
    public const int ADREVIVE = 1009;
    public const int ADPOKER = 1010;
    public const int ADPHYSICAL = 1011;
    public const int ADPETCAMPAIGN = 1012;
    /// <summary>
    /// Has an id apart from ADTURNTABLEADDTIMES2, so that the placement handed back tells the two
    /// apart.
    /// </summary>
    public const int ADTURNTABLEADDTIMES1 = 1013;
    public const int ADTURNTABLEADDTIMES2 = 1014;
    public const int ADTURNTABLEATTACK = 1015;
    public const int ADSIGN = 1016;
    public const int ADPAUSEINSERTINGSCREEN = 1017;
    public const int ADSIGNBANNER = 1018;
    public const int ADSETTINGBANNER = 1019;
    public const int ADSTAGEREWARD = 1020;
    public const int ADPURSUITBANNER = 1021;
    public const int ADBUYPHYSICALBANNER = 1022;

    public static readonly int count = ConstantClass.Count(typeof(AdvertisePointTypeType));
}

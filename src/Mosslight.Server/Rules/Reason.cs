/*
 * Numbers the reasons for a refusal and the texts that the server writes, both as ids of Language
 * rows. A rule throws a Refusal with a Reason, and Visit copies the number into the ErrorCode for
 * the client; a ServerText id is instead turned into words on the server by Turn.Text. A new or
 * changed number therefore needs a Language row to match.
 */
namespace Mosslight.Server;

/// <summary>Why a request is refused: the Language rows that <see cref="ErrorCode"/> carries.</summary>
public static class Reason
{
    /// <summary>
    /// Stands for an exception other than a Refusal; Visit logs the details and sends the client
    /// only this number.
    /// </summary>
    public const int ServerFault = 900001;
    public const int BadRequest = 900002;
    /// <summary>
    /// The fallback of Requests.Answer, for a message type that has no rule there.
    /// </summary>
    public const int NotOffered = 900003;
    public const int NotLoggedIn = 900004;
    public const int BadAccountName = 900005;
    /// <summary>
    /// Visit picks this one out by value to count the attempt and delay the answer.
    /// </summary>
    public const int WrongPassword = 900006;
    public const int DeveloperOnly = 900007;
    public const int BadCommand = 900008;
    /// <summary>
    /// Feature.Find gives this when nothing in the searched list has the dbId.
    /// </summary>
    public const int NotFound = 900009;
    public const int NotEnoughGold = 900010;
    public const int NotEnoughDiamonds = 900011;
    public const int NotEnoughStamina = 900012;
    public const int NotEnoughItems = 900013;
    public const int BadHeroName = 900014;
    public const int UnkindName = 900015;
    public const int AlreadyRenamed = 900016;
    public const int ChapterLocked = 900017;
    public const int NoRun = 900018;
    public const int NoRelivesLeft = 900019;
    public const int ShopClosed = 900020;
    public const int OnePurchaseOnly = 900021;
    public const int NoPicksLeft = 900022;
    public const int PickNeedsVideo = 900023;
    public const int AlreadyPicked = 900024;
    public const int AlreadyWorn = 900025;
    public const int NotWorn = 900026;
    public const int WeaponNeeded = 900027;
    public const int HighestLevel = 900028;
    public const int HighestQuality = 900029;
    public const int BadCompose = 900030;
    public const int NothingToWash = 900031;
    public const int NoWashPending = 900032;
    public const int PetAway = 900033;
    public const int NoFreeSlot = 900034;
    public const int MissionOver = 900035;
    public const int NoSpeedUpsLeft = 900036;
    public const int NodeLocked = 900037;
    public const int AlreadyActive = 900038;
    public const int NotYet = 900039;
    public const int AlreadyClaimed = 900040;
    public const int NothingToClaim = 900041;
    public const int NoneLeftToday = 900042;
    public const int PlaysLeft = 900043;
    public const int TakeAttachmentsFirst = 900044;
    public const int MailboxFull = 900045;
    public const int ServerBusy = 900046;
    /// <summary>
    /// Checked after BadAccountName and before DirectionMarkInName, so a name that breaks several
    /// rules is refused for the first of them.
    /// </summary>
    public const int NameNotText = 900047;
    public const int DirectionMarkInName = 900048;
    public const int TooQuick = 900049;
}

/// <summary>The Language rows that the server itself writes out.</summary>
public static class ServerText
{
    /// <summary>
    /// Becomes account.Name at founding, in the language that ServerOptions sets.
    /// </summary>
    public const int DefaultName = 900101;
    public const int WelcomeSender = 900102;
    public const int WelcomeTitle = 900103;
    public const int WelcomeBody = 900104;
}

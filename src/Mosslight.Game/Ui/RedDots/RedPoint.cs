namespace Mosslight.Game.Ui;

/// <summary>
/// The red dots that features switch. They are rows of the Reminder table, which holds the tree above them.
/// </summary>
public static class RedPoint
{
    public const int SUPPLY = 302;
    public const int ACTIVITY = 305;
    public const int MAIL = 306;
    public const int SIGNIN = 307;
    public const int VIDEO = 308;
    public const int EVOLUTION = 903;
    public const int PASS_STAGE_REWARD = 1501;
    public const int ACHIEVEMENT_TYPE1 = 2400;
    public const int ACHIEVEMENT_TYPE2 = 2401;
    public const int ACHIEVEMENT_TYPE3 = 2402;
    public const int PETDISPATCH = 2403;
    public const int TURNTABLE = 2404;
    public const int EQUIP_LEVELUP = 9001;
    public const int EQUIP_WASH = 9002;
    public const int EQUIP_COMPOSE = 9003;
    public const int EQUIP_BETTER = 9004;
    public const int PET_LEVELUP = 9005;
    public const int PET_EAT = 9006;
    public const int PET_FIGHT = 9007;
}

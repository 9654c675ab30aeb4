/*
 * Gives typed access to the modules that the module manager holds by position. Each property pairs
 * a class with its id and looks the module up anew on every read, so nothing is cached here. A
 * module added to this list needs an id, a place in ModuleList and a property that all agree.
 */
namespace Mosslight.Game.Core;

/// <summary>The feature modules by their classes. All exist from the first module's <c>Init</c> on.</summary>
public static class Modules
{
    public static PlayerModule Player => Find<PlayerModule>(ModuleType.PLAYER);
    public static SensitiveWordModule SensitiveWord => Find<SensitiveWordModule>(ModuleType.SENSITIVE_WORD);
    public static PetModule Pet => Find<PetModule>(ModuleType.PET);
    public static BagModule Bag => Find<BagModule>(ModuleType.BAG);
    public static EquipModule Equip => Find<EquipModule>(ModuleType.EQUIP);
    public static LoginModule Login => Find<LoginModule>(ModuleType.LOGIN);
    public static ConvertModule Convert => Find<ConvertModule>(ModuleType.CONVERT);
    public static ChapterModule Chapter => Find<ChapterModule>(ModuleType.CHAPTER);
    public static TreasureModule Treasure => Find<TreasureModule>(ModuleType.BAOXIANG);
    public static MailModule Mail => Find<MailModule>(ModuleType.MAIL);
    public static SignInModule SignIn => Find<SignInModule>(ModuleType.SIGNIN);
    public static EvolutionModule Evolution => Find<EvolutionModule>(ModuleType.EVOLUTION);
    public static AchievementModule Achievement => Find<AchievementModule>(ModuleType.ACHIEVEMENT);
    public static PassLevelRewardsModule PassLevelRewards => Find<PassLevelRewardsModule>(ModuleType.PASSLEVELREWARDS);
    public static TurntableModule Turntable => Find<TurntableModule>(ModuleType.TURNTABLE);
    public static PursuitModule Pursuit => Find<PursuitModule>(ModuleType.PURSUIT);
    public static GuideModule Guide => Find<GuideModule>(ModuleType.GUIDE);
    public static LuckyBallModule LuckyBall => Find<LuckyBallModule>(ModuleType.LUCKYBALL);

    /// <summary>
    /// Before registration the lookup gives null, which passes the cast, and the ! merely quiets
    /// the compiler, so the caller fails at its first use of the result. A module of another class
    /// at that position throws InvalidCastException here, on access and not at registration.
    /// </summary>
    private static T Find<T>(int moduleId) where T : BaseModule => (T)GamesManager.moduleMgr.FindModule(moduleId)!;
}

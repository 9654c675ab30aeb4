/*
 * Builds the feature modules one by one and hands each to the module manager, which appends it, so
 * the row below must match the ids without a gap. The base constructor already calls AddListener,
 * where messages go to the network manager, so that one and the module manager must exist first.
 */
namespace Mosslight.Game.Core;

/// <summary>Creates the feature modules, in the order of their ids.</summary>
public static class ModuleList
{
    public static void CreateModule()
    {
        RegisterModule(new PlayerModule());
        RegisterModule(new SensitiveWordModule());
        RegisterModule(new PetModule());
        RegisterModule(new BagModule());
        RegisterModule(new EquipModule());
        RegisterModule(new LoginModule());
        RegisterModule(new ConvertModule());
        RegisterModule(new ChapterModule());
        RegisterModule(new TreasureModule());
        RegisterModule(new MailModule());
        RegisterModule(new SignInModule());
        RegisterModule(new EvolutionModule());
        RegisterModule(new AchievementModule());
        RegisterModule(new PassLevelRewardsModule());
        RegisterModule(new TurntableModule());
        RegisterModule(new PursuitModule());
        RegisterModule(new GuideModule());
        RegisterModule(new LuckyBallModule());
        // Comes last, since an Init may already look up any other module.
        GamesManager.moduleMgr.InitModule();
    }

    public static void RegisterModule(BaseModule cls) => GamesManager.moduleMgr.RegisterModule(cls);
}

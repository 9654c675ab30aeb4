namespace Mosslight.Game.Chapter;

public sealed class PassLevelRewardsModule() : BaseModule(ModuleType.PASSLEVELREWARDS);

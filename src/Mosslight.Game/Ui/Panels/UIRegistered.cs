namespace Mosslight.Game.Ui;

/// <summary>Creates the one object of every panel, which is then reused at each opening.</summary>
public sealed class UIRegistered : Singleton<UIRegistered>
{
    public void GameUI()
    {
        var ui = GamesManager.uiMgr;
        ui.Register(PanelType.LOGIN, new LoginPanel());
        ui.Register(PanelType.FIGHT, new FightPanel());
        ui.Register(PanelType.LOADING, new LoadingPanel());
        ui.Register(PanelType.RENAME, new RenamePanel());
        ui.Register(PanelType.RECONNECT, new ReconnectPanel());
        ui.Register(PanelType.MAIN, new MainPanel());
        ui.Register(PanelType.ROCKER, new RockerPanel());
        ui.Register(PanelType.TIPS, new TipsPanel());
        ui.Register(PanelType.PURSUIT, new PursuitPanel());
        ui.Register(PanelType.ROLE, new RolePanel());
        ui.Register(PanelType.SETTING, new SettingPanel());
        ui.Register(PanelType.BUYPOWER, new BuyPowerPanel());
        ui.Register(PanelType.COMIC, new ComicPanel());
        ui.Register(PanelType.CHAPTER, new ChapterPanel());
        ui.Register(PanelType.RELIVE, new RelivePanel());
        ui.Register(PanelType.SKILL, new SkillPanel());
        ui.Register(PanelType.VICTORY, new VictoryPanel());
        ui.Register(PanelType.PAUSE, new PausePanel());
        ui.Register(PanelType.COMPOSESUCCESS, new ComposeSuccessPanel());
        ui.Register(PanelType.STORY, new StoryPanel());
        ui.Register(PanelType.BAOXIANG, new TreasurePanel());
        ui.Register(PanelType.ACHIEVEMENT, new AchievementPanel());
        ui.Register(PanelType.GM, new GMPanel());
        ui.Register(PanelType.ERROR, new ErrorPanel());
        ui.Register(PanelType.BAOXIANGOPEN, new TreasureOpenPanel());
        ui.Register(PanelType.ACTIVITY, new ActivityPanel());
        ui.Register(PanelType.DIALOGBOX, new DialogBoxPanel());
        ui.Register(PanelType.MAIL, new MailPanel());
        ui.Register(PanelType.MAILINFO, new MailInfoPanel());
        ui.Register(PanelType.SIGNIN, new SignInPanel());
        ui.Register(PanelType.PETDISPATCH, new PetDispatchPanel());
        ui.Register(PanelType.PETDISPATCHREWARD, new PetDispatchRewardPanel());
        ui.Register(PanelType.ITEMPREVIEW, new ItemPreviewPanel());
        ui.Register(PanelType.JUANZHOU, new JuanZhouPanel());
        ui.Register(PanelType.SHOP, new ShopPanel());
        ui.Register(PanelType.STAGESPLASH, new StageSplashPanel());
        ui.Register(PanelType.FREEADDHP, new FreeAddHPPanel());
        ui.Register(PanelType.PETEATTIPS, new PetEatTipsPanel());
        ui.Register(PanelType.UNLOCKTIPS, new UnlockTipsPanel());
        ui.Register(PanelType.PASSLEVELREWARDS, new PassLevelRewardsPanel());
        ui.Register(PanelType.TURNTABLE, new TurntablePanel());
        ui.Register(PanelType.STORYREWARD, new StoryRewardPanel());
        ui.Register(PanelType.PLAYERLEVEL, new PlayerLevelPanel());
        ui.Register(PanelType.UNLOCKSTAGE, new UnlockStagePanel());
        ui.Register(PanelType.RETRY, new RetryPanel());
        ui.Register(PanelType.GUIDE, new GuidePanel());
        ui.Register(PanelType.LUCKYBALL, new LuckyBallPanel());
        ui.Register(PanelType.LOGOANI, new LogoAniPanel());
    }
}

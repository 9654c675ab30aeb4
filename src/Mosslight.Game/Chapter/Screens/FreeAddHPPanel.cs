namespace Mosslight.Game.Chapter;

/// <summary>
/// The heal that the door offers a badly hurt hero. The door has paused the game. Refusing spends it too.
/// </summary>
[Panel(PanelType.FREEADDHP)]
public sealed class FreeAddHPPanel : BaseUIPanel
{
    /// <summary>A video heals only at the door that asked for it, and only while its offer stands.</summary>
    private readonly ScreenVideos _videos = new();

    public override void onInit()
    {
        OnClick("btnEMoBack", () => updateFreeAddNum(heal: false));
        OnClick("btnExchange", () => _videos.Reward(AdvertisePointTypeType.ADRESTOREHEALTH, () =>
        {
            if (IsVisible) updateFreeAddNum(heal: true);
        }));
    }

    public override void onShow(object[] param) => _videos.Forget();

    public override void onDestroy() => _videos.Forget();

    private void updateFreeAddNum(bool heal)
    {
        _videos.Forget();
        if (Modules.Chapter.CurChapterData is { freeAddHP: > 0 } run)
        {
            run.freeAddHP--;
            var hero = GamesManager.avatarMgr.mainPlayer;
            if (heal && hero.IsAlive())
                GamesManager.buffMgr.addBuff(hero.info.guid, GlobalConfig.hphuifubuffid, "", true);
        }
        GamesManager.resume();
        Close();
    }
}

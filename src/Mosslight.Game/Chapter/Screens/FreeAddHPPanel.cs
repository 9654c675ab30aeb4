namespace Mosslight.Game.Chapter;

/// <summary>
/// The heal that the door offers a badly hurt hero. The door has paused the game. Refusing spends it too.
/// </summary>
public sealed class FreeAddHPPanel : BaseUIPanel
{
    public override void onInit()
    {
        OnClick("btnEMoBack", () => updateFreeAddNum(heal: false));
        OnClick("btnExchange", () => PlatformHelper.Inst.RewardVideo(AdvertisePointTypeType.ADRESTOREHEALTH, () =>
        {
            if (IsVisible) updateFreeAddNum(heal: true);
        }));
    }

    private void updateFreeAddNum(bool heal)
    {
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

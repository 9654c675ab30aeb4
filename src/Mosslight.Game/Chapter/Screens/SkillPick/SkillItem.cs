namespace Mosslight.Game.Chapter;

/// <summary>A card of the skill reel.</summary>
public sealed class SkillItem : LoopScrollItem
{
    private SkillPoolConfig? poolCfg;

    public override void refresh()
    {
        poolCfg = dataSource is ChooseSkillData card ? SkillPoolConfig.Find(card.Id) : null;
        if (poolCfg == null) return;
        var buff = BuffConfig.Find(poolCfg.buffId);
        Object.Name = $"{poolCfg.id}";
        Object.SetText("name", buff == null ? "" : Utils.GLan(buff.name));
        Object.SetText("desc", buff == null ? "" : Utils.GLan(buff.description));
        if (buff != null) Object.SetSprite("skillIcon", buff.skillicon, ResPath.BUFFS_IMG);
    }

    protected override void OnCreated() => Object.OnClick("", Pick);

    private void Pick()
    {
        // A filler caught as it rushes past is taken like the cards that the reel stops on.
        if (poolCfg == null) return;
        if (GamesManager.avatarMgr.mainPlayer?.info.guid is not { } hero) return;

        GamesManager.uiMgr.OnEvent(PanelType.SKILL, UIEventType.REFRESH);
        GamesManager.skillMgr.addNewSkill(hero, poolCfg.id);
        TipsTextItem.Announce(poolCfg);
        if (Modules.Chapter.StageIndex >= 1)
            GamesManager.buffMgr.addBuff(hero, GlobalConfig.levelupaddbuff, hero, true);

        // The stage was saved with the new level but without its skill.
        GamesManager.localDataMgr.SaveAgainIfPassed();
    }
}

namespace Mosslight.Game.Battle;

/// <summary>
/// Owns every avatar of the stage: it builds them, finds them, routes their deaths and clears them away.
/// </summary>
public sealed partial class AvatarManager : BaseManager
{
    /// <summary>The enemies that the stage counts, the dying among them.</summary>
    private readonly Map<string, AvatarBase> _monsterMap = new();

    /// <summary>Pets, story characters and traps.</summary>
    private readonly Map<string, AvatarBase> _entityMap = new();

    private Player? _mainPlayer;
    private ChapterModule _chapterModule = null!;

    public Player? mainPlayer => _mainPlayer.OrNull();

    public override void init()
    {
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDEAD, avatarDead);
        _chapterModule = Modules.Chapter;
    }

    public override void dispose() => GamesManager.eventMgr.UnregisterEventListener(EventIDType.AVATARDEAD, avatarDead);

    /// <summary>
    /// Once all have walked, a crowd makes room within itself. The camera follows the hero up and down the arena, never
    /// sideways, and keeps its own turn.
    /// </summary>
    public override void lateUpdate(float deltaTime)
    {
        Crowding.Spread(_monsterMap.getValues(), _entityMap.getValues(), mainPlayer, World.Clock.Delta);
        if (mainPlayer is not { } hero) return;
        SeeThrough.Update(hero, _monsterMap.getValues(), _entityMap.getValues(), World.Clock.Delta);
        GameMain.Instance.MainCameraNode?.Position = new Vector3(
            GameConst.CAMERAOFFSETX, GameConst.CAMERAOFFSETY, hero.Position.Z - GameConst.CAMERAOFFSETZ);
    }

    public void avatarDead(object[] args)
    {
        if (args is not [string guid, ..]) return;
        if (_monsterMap.get(guid) is { } monster) OnMonsterDead(guid, monster);
        else if (mainPlayer is { } hero && hero.info.guid == guid) OnHeroDead(hero);
        else if (_entityMap.get(guid) is { } entity) OnEntityDead(guid, entity);
    }

    /// <summary>
    /// Removes an avatar at once. A monster counts as killed; an escort that a buff removes only falls.
    /// </summary>
    public void destroyAvatar(string guid, bool isBuff)
    {
        if (_monsterMap.remove(guid) is { } monster)
        {
            // Out of the map first: it must not count as a survivor of the wave that it ends.
            GamesManager.sceneMgr.monsterDead(monster.info.dataId);
            monster.dispose();
        }
        else if (isBuff && _entityMap.get(guid) is NPC { mInfo.IsEscort: true } escort) escort.onDeadHandler();
        else _entityMap.remove(guid)?.dispose();
    }

    /// <summary>Clears the stage of all but the hero, also of those who were about to appear.</summary>
    /// <param name="b">Whether the battle pets go too.</param>
    public void clearAllMonster(bool b)
    {
        firstWaveNum = 0;
        _loadList.RemoveAll(request => request.loadType != AvatarType.PLAYER && Goes(request.loadType));
        Clear(_monsterMap);
        Clear(_entityMap);

        bool Goes(int type) => b || type != AvatarType.PET;

        void Clear(Map<string, AvatarBase> avatars)
        {
            foreach (var avatar in NewestFirst(avatars, each => Goes(each.info.type)))
            {
                GamesManager.buffMgr.removeBuffByGUID(avatar.info.guid);
                avatar.dispose();
                avatars.remove(avatar.info.guid);
            }
        }
    }

    public void clearAllMonsterAttackTarget()
    {
        foreach (var monster in getMonsterList.Where(each => each.info.isActive)) monster.changeAttackTarget(null);
    }

    public void clearAvatars()
    {
        clearAllMonster(true);
        _loadList.Clear();
        mainPlayer?.dispose();
        _mainPlayer = null;
    }

    private void OnMonsterDead(string guid, AvatarBase monster)
    {
        if (monster.IsDestroyed)
        {
            Log.log($"没有获取到怪物 >>>>> GUID: {guid}");
            return;
        }
        _monsterMap.remove(guid);
        GamesManager.sceneMgr.monsterDead(monster.info.dataId);
        if (mainPlayer is { info: { isDead: false } hero })
        {
            GamesManager.buffMgr.updateParam(hero.guid, [BuffHottypeType.KILL]);
            GamesManager.buffMgr.updateTriggerParam(hero.guid, [SkillTriggerType.KILLCOUNT]);
            GamesManager.buffMgr.checkTrigger(hero.guid, SkillTriggerType.KILL);
        }
        monster.info.unActive();
    }

    private void OnHeroDead(Player hero)
    {
        if (hero.info.reliveNum > 0)
        {
            GamesManager.uiMgr.OpenUI(PanelType.RELIVE);
            return;
        }
        hero.info.unActive();

        // Asking restarts an unfinished prologue.
        if (!GamesManager.sceneMgr.isprologueChapters) _chapterModule.QuitStage(false, -1);
    }

    private void OnEntityDead(string guid, AvatarBase entity)
    {
        if (entity.IsDestroyed) Log.log("死亡处理失败");
        else if (entity.info.type == AvatarType.CALLPET) _entityMap.remove(guid)?.info.unActive();
    }
}

namespace Mosslight.Game.Battle;

// Into a stage, on to the next, and out of the battle.
public sealed partial class ScenesManager
{
    /// <summary>The name of the scenery that carries writing.</summary>
    private const string LetteredScenery = MapNames.LocalisedPicture;

    private const float LessonFadeSeconds = 0.8f;

    /// <summary>Runs once, when the next map is there and its stage is built.</summary>
    private Action? _loadLevelFunc;

    private static MapScenes Maps => World.Service<MapScenes>();

    /// <summary>Starts a run. One that is resumed starts in the last stage that it passed, at the open door.</summary>
    public void enterLevel(Action? callBack)
    {
        if (_chapterModule.StageData is not { } stage) return;
        isShow = false;
        resetLevelData();
        if (!stage.isPass) _chapterModule.StageIndex = Math.Max(0, _chapterModule.StageIndex - 1);
        fightState = FightStateType.FIGHT;
        loadLevelData(callBack);
    }

    /// <summary>Clears the stage of all but the hero and the battle pets, and its waves from the HUD.</summary>
    public void resetLevelData()
    {
        _chapterModule.ClearAdventureInfo();
        Avatars.clearAllMonster(false);
        ClearFight(wave: 1);

        // A stage whose monsters all wait in ambush says nothing of its waves until one is sprung.
        FightScreen.Tell(UIEventType.REFRESHWAVE, _curWave, _maxWave, 0);
    }

    public void loadLevelData(Action? callBack)
    {
        if (_chapterModule.StageData is not { } stage) return;
        _loadLevelFunc = callBack;
        string path = ResPath.GetLevelPath($"{stage.copyId}");
        if (World.Resources.Files.Read(path) is not { } file)
        {
            Abandon($"No found Stage Data {path}");
            return;
        }

        Log.log($"关卡ID:{stage.stageId}   地图ID:{stage.copyId}");
        try
        {
            _levelInfo = LevelInfo.FromFile(file);
        }
        catch (InvalidDataException fault)
        {
            Abandon($"The level {path} is damaged: {fault.Message}");
            return;
        }
        Maps.Load(_levelInfo.mapName, onSceneLoadComplete);
    }

    /// <param name="scene">Null when the level names a map that does not exist.</param>
    public void onSceneLoadComplete(SceneObject? scene)
    {
        if (_chapterModule.StageData is not { } stage) return;
        if (scene == null)
        {
            Abandon($"The level {stage.copyId} has no map");
            return;
        }
        // A stage's clock starts at nothing: a quiet stage reports its time as it loads, and must not report the
        // time of the stage before it, which may be the last of another run.
        _levelTime = 0;
        loadLevel(stage);
        (var loaded, _loadLevelFunc) = (_loadLevelFunc, null);
        loaded?.Invoke();
        _levelTime = 0;
        SettleLoad(stage.isPass || _levelInfo is not { } level
            ? []
            : level.monsters.Concat(level.triggerArea.SelectMany(area => area.monsters)).Select(point => point.id));
    }

    /// <summary>
    /// Ends a stage's load, behind its splash: fills the pools that these monsters' attacks take (see
    /// <see cref="PoolWarmup"/>), makes their models (<see cref="AvatarManager.MakeModels"/>), makes room in the
    /// engine's lists for all that the pools hold (<see cref="World.MakeRoom"/>), and collects what the
    /// load left behind, and not in a pause of the fight to come. The first collection carries what lasts into the older
    /// generation, the second on into the oldest, where the fight's own collections no longer carry it.
    /// </summary>
    /// <param name="monsters">One id for each monster of the stage.</param>
    /// <param name="hail">As in <see cref="PoolWarmup.Stock"/>.</param>
    public static void SettleLoad(IEnumerable<int> monsters, (SkillConfig Skill, int Volleys)? hail = null)
    {
        int[] ids = [.. monsters];
        PoolWarmup.Stock(ids, GamesManager.avatarMgr.mainPlayer, hail);
        GamesManager.avatarMgr.MakeModels(ids);
        World.MakeRoom();
        GC.Collect();
        GC.Collect();
    }

    /// <summary>Builds the stage on its map. One that is already passed has only its traps and its open door.</summary>
    public void loadLevel(CStageData stageData)
    {
        if (_levelInfo is not { } level) return;
        foreach (var area in level.triggerArea.Where(each => !stageData.isPass || each.type == TriggerAreaType.DOOR))
        {
            _maxWave = area.monsters.Select(point => point.wave).Append(_maxWave).Max();
            addTriggerArea(area);
        }
        generatorOrgan(level.organs);

        if (stageData.isPass) OpenTheDoor();
        else
        {
            generatorMonster(level.monsters, false);
            bool hasAmbush =
                level.triggerArea.Any(area => area is { type: TriggerAreaType.MONSTER, monsters: not [] });
            if (level.monsters.Length > 0 || hasAmbush) return;
            BeginQuietStage(stageData);
        }
        _maxWave = 0;
        FightScreen.Tell(UIEventType.REFRESHWAVE, _curWave, 0, 0);
    }

    /// <summary>Loads the next stage, behind the splash.</summary>
    public void switchLevel()
    {
        if (_chapterModule.StageIndex < 0) return;
        isShow = false;
        fightState = FightStateType.LOADSTART;
        _chapterModule.UpdateStageIndex();
        UnloadMap();
        loadLevelData(OnNextStageBuilt);
    }

    /// <summary>Starts the fight in the next stage, as the splash lifts.</summary>
    public void loadScenesEnd()
    {
        if (fightState != FightStateType.LOADEND) return;
        fightState = FightStateType.FIGHT;
        GamesManager.uiMgr.OpenUI(PanelType.ROCKER);
        if (Plan is { openingSound: > 0 } plan) FightScreen.Tell(UIEventType.BOSSWARNING, plan.openingSound);
        setSceneEnSprite();
    }

    /// <summary>Leaves the battle. It is harmless when there is none.</summary>
    public void exitScene()
    {
        // A screen that paused the fight may have been closed by the way out, and would leave the next run frozen.
        // Only an error keeps the game paused, behind its report.
        if (!GamesManager.uiMgr.IsExist(PanelType.ERROR)) GamesManager.resume();
        fightState = FightStateType.NONE;
        isPlayerLevelUp = false;
        _loadLevelFunc = null;
        GamesManager.effectMgr.clearEffects();
        GamesManager.healthMgr.clearAllHealth();
        GamesManager.buffMgr.clearBuffs();
        Avatars.clearAvatars();
        UnloadMap();
        _petModule.ClearPetUpValue();
        foreach (var areas in _triggerAreas) areas.dispose();
        ClearFight(wave: NoWave);
    }

    /// <summary>Gives the prologue's lettered scenery its English twins.</summary>
    public void setSceneEnSprite()
    {
        if (SettingConfig.languageIdx == LanguageType.CHINESE) return;
        if (_chapterModule.CurChapterData is not { chapterId: < 0 }) return;
        foreach (var picture in Maps.Find(_levelInfo?.mapName ?? "")?.GetAllBelow<WorldSprite>() ?? [])
        {
            if (picture is { Object.Name: LetteredScenery, Sprite: { } chinese })
            {
                picture.Sprite = ResPath.LoadSprite(chinese.Name, ResPath.UI_EN_IMAGE);
            }
        }
    }

    /// <summary>The lessons on the floor are learnt once the room is won, and fade away.</summary>
    private void FadeLessons()
    {
        foreach (var picture in Maps.Find(_levelInfo?.mapName ?? "")?.GetAllBelow<WorldSprite>() ?? [])
        {
            if (picture.Object.Name != LetteredScenery) continue;
            var shown = picture.Color;
            Tween.Value(picture.Object, 1, 0, LessonFadeSeconds, share => picture.Color = shown.Faded(share));
        }
    }

    /// <summary>Offers the stage's story its opening.</summary>
    internal static void OfferOpeningStory()
    {
        GamesManager.adventureMgr.StartAdventure(StoryEvTypeType.RANDOMSTAGESTART);
        GamesManager.adventureMgr.StartAdventure(StoryEvTypeType.LEVELIDSTART);
    }

    /// <summary>
    /// A stage without monsters is over as it begins, unless someone is waiting there to be met. Its story's clearing
    /// still comes after its start, once the start's screens are done (see <see cref="OfferDueClosingStory"/>).
    /// </summary>
    private void BeginQuietStage(CStageData stage)
    {
        _isClosingStoryDue = true;
        _levelTime = Math.Max(_levelTime, Plan?.mintime ?? 0);
        UpdatePassStageTime();
        if (!GamesManager.adventureMgr.IsExpectAdventure(stage.adventureId, stage.adventureChoiceId, AvatarType.NPC))
        {
            OpenTheDoor();
        }
    }

    private void OnNextStageBuilt()
    {
        fightState = FightStateType.LOADEND;
        createMainPlayer();
        GamesManager.uiMgr.OnEvent(PanelType.STAGESPLASH, UIEventType.REFRESH);
        if (Avatars.mainPlayer is { } hero)
        {
            GamesManager.buffMgr.updateParam(hero.info.guid, [BuffHottypeType.STAGECLEAR]);
            GamesManager.buffMgr.checkTrigger(hero.info.guid, SkillTriggerType.STAGECLEAR);
            OfferOpeningStory();
            FightScreen.Tell(UIEventType.SHOW_BOSS_HP, _chapterModule.IsBossStage());
        }
        GamesManager.dropMgr.initCurStageDropItems();
    }

    private void ClearFight(int wave)
    {
        GamesManager.skillMgr.clearSkills();
        GamesManager.skillActionMgr.clearActions();
        GamesManager.dropMgr.clearDrops();
        (_curWave, _maxWave) = (wave, wave);
        _monsterList.Clear();
        (_monsterCount, _curMonsterCount) = (0, 0);
        _isClosingStoryDue = false;
        removeCommonChild();
    }

    private void UnloadMap()
    {
        if (_levelInfo != null) Maps.Unload(_levelInfo.mapName);
        _levelInfo = null;
    }

    /// <summary>A stage that cannot be built would leave the player behind the loading screen for good.</summary>
    private void Abandon(string fault)
    {
        Log.error(fault);
        exitScene();
        _chapterModule.leaveStage();
        GamesManager.resume();
        GamesManager.uiMgr.CloseAllWnd();
        GamesManager.uiMgr.OpenUI(PanelType.MAIN);
        Utils.ALan(TextId.StageUnavailable);
    }
}

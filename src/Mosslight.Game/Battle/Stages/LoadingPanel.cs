/*
 * Fills a bar, then starts the run's first stage. onInit opens the fight's panels, onUpdate calls
 * enterLevel once the bar is full, and OnStageBuilt finishes the start after the map has loaded;
 * if loading fails, it never runs.
 */
namespace Mosslight.Game.Battle;

/// <summary>The picture before a run. Its bar measures nothing: when it is full, the first stage is loaded.</summary>
[Panel(PanelType.LOADING)]
public sealed class LoadingPanel : BaseUIPanel
{
    private const float ProgressPerFrame = 0.015f;
    private const string Picture = "loading_1";
    private const string PictureFolder = "image/loading/";

    private Label? _tips;
    private Slider? _progress;
    private Image? _background;
    private float _num;
    private bool _isUpdate;

    public override void onInit()
    {
        _tips = Require<Label>("Tips");
        _progress = Require<Slider>("Progress");
        _background = Require<Image>("Background");
        _tips.Text = Utils.Showtip();
        _background.Sprite = ResPath.LoadSprite(Picture, PictureFolder);
        GamesManager.uiMgr.OpenUI(PanelType.ROCKER);
        // Must be open before enterLevel, which already sends it the wave count.
        GamesManager.uiMgr.OpenUI(PanelType.FIGHT);
        ObjectPoolManager.Instance.DestroyPool();
        _progress.Value = 0;
        _isUpdate = true;
        _tips.Object.Active = SettingConfig.languageIdx != LanguageType.ENGLISH;
    }

    public override void onUpdate(float deltaTime)
    {
        if (!_isUpdate || _progress == null) return;
        // Adds a fixed step per update whatever deltaTime is: 66 steps give 0.99, so the 67th
        // fills the bar.
        _progress.Value = _num += ProgressPerFrame;
        if (_progress.Value < 1) return;
        (_isUpdate, _num) = (false, 0);
        GamesManager.sceneMgr.enterLevel(OnStageBuilt);
    }

    public override void onDestroy() => (_isUpdate, _num, _tips, _progress, _background) = (false, 0, null, null, null);

    private void OnStageBuilt()
    {
        Close();
        // The hero must exist before this callback returns, because SettleLoad then stocks the
        // pools with him in mind.
        GamesManager.sceneMgr.createMainPlayer();
        ScenesManager.OfferOpeningStory();
        GamesManager.audioMgr.PlayMusic(GlobalConfig.fightbg, true);
        FightScreen.Tell(UIEventType.SHOW_BOSS_HP, Modules.Chapter.IsBossStage());
        // Later stages get this from loadScenesEnd, which acts only in the LOADEND state.
        GamesManager.sceneMgr.setSceneEnSprite();
        GamesManager.dropMgr.initCurStageDropItems();
    }
}

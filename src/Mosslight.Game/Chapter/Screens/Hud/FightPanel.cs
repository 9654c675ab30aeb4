/*
 * Turns the fight's events into what the display shows, and halts the game while a boss warning
 * plays. onInit builds four helpers, onEvent hands them their figures, and onUpdate advances those
 * that move with time. A warning is carried by heldBossWarning while another pause is on, then by
 * isShowBossWarn and bossWarnTime while it is visible. It pauses the game itself, so its timer
 * runs during a pause while the helpers stand still.
 */
namespace Mosslight.Game.Chapter;

/// <summary>
/// The battle's display. It stays open through all stages of a run, and learns everything by panel events.
/// </summary>
[Panel(PanelType.FIGHT)]
public sealed class FightPanel : BaseUIPanel
{
    private const string BossWarning = "bosswarring";
    private const string BossWarningClip = "warring";

    private ExperienceBar _experience = null!;
    private WaveCounter _waves = null!;
    private BossBar _bossBar = null!;
    private LowHealthWarning _lowHealth = null!;
    private bool isShowBossWarn;

    /// <summary>Milliseconds.</summary>
    private float bossWarnTime;

    /// <summary>The sound of a boss warning that waits for the screen above the fight, such as a story's, to close.</summary>
    private int? heldBossWarning;

    private int Gold
    {
        get;
        set
        {
            field = value;
            SetText("ScoreNum", $"{value}");
        }
    }

    public override void onInit()
    {
        _experience = new ExperienceBar(Child("Exp"));
        _waves = new WaveCounter(Child("wave"), Child("waveTime"));
        _bossBar = new BossBar(Child("HP"));
        _lowHealth = new LowHealthWarning(Require<Image>("hpwarring"));
        Utils.SetImageLanguage(Require<Image>(BossWarning));
        OnClick("Quit", OpenPause);
    }

    public override void onShow(object[] param)
    {
        Gold = 0;
        _experience.refreshEXP();
    }

    public override void onUpdate(float deltaTime)
    {
        if (heldBossWarning is { } held && !GamesManager.isPause) WarnOfBoss(held);
        UpdateBossWarning(deltaTime);
        // The warning's countdown has to come before this return: it runs while the game is
        // paused, and its end is what resumes the game.
        if (GamesManager.isPause) return;
        _lowHealth.Update(deltaTime);
        _experience.Update(deltaTime);
        _waves.Update(deltaTime);
    }

    public override object? onEvent(string action, object[] param)
    {
        // Parameters must fit a case in number and type; an event that fits none is ignored.
        switch (action, param)
        {
            // Only stores the figures, as the gain is drawn while Update pays it in.
            // LOCALREFRESH_EXP also draws at once, since with no gain left Update would draw
            // nothing.
            case (UIEventType.REFRESHEXP, [int curExp, int maxExp, int addExp, int curLevel]):
                _experience.Set(curExp, maxExp, addExp, curLevel);
                break;
            case (UIEventType.LOCALREFRESH_EXP, [int curExp, int maxExp, int addExp, int curLevel]):
                _experience.Set(curExp, maxExp, addExp, curLevel);
                _experience.refreshEXP();
                break;
            case (UIEventType.LOCALREFRESH_GOLD, [int gold]):
                Gold = gold;
                break;
            // Adds the current stage's gold to the total, or 0 if there is none, whereas
            // LOCALREFRESH_GOLD replaces the total.
            case (UIEventType.REFRESH_FIGHT_GOLD, _):
                Gold += Modules.Chapter.GetCurStageGold()?.value ?? 0;
                _bossBar.Hide();
                break;
            case (UIEventType.REFRESHWAVE, [var wave, var waves, var delay]):
                _waves.Set($"{wave}", int.Parse($"{waves}"), float.Parse($"{delay}"));
                break;
            case (UIEventType.SHOW_BOSS_HP, [bool isBossStage, ..]):
                _bossBar.BeginStage(isBossStage);
                break;
            case (UIEventType.UPDATE_BOSS_HP, [int damage]):
                _bossBar.Take(damage);
                break;
            case (UIEventType.BOSSWARNING, [int soundId, ..]):
                WarnOfBoss(soundId);
                break;
            // The ratio is a fraction and the threshold a percentage: 0.25 is compared as 25. A
            // dead hero turns the warning off at any ratio.
            case (UIEventType.BLOODWARNINGTIPS, [float hpRatio, bool isDead, ..]):
                _lowHealth.refreshHPWarnState(!isDead && hpRatio * 100 < GlobalConfig.hpyujing);
                break;
        }
        return null;
    }

    public override void onDestroy()
    {
        // Puts the music back to full and stops the looping heartbeat, which would otherwise
        // outlast the panel.
        _lowHealth.refreshHPWarnState(false);
        isShowBossWarn = false;
        heldBossWarning = null;
    }

    private static void OpenPause()
    {
        if (Modules.Chapter.CurChapterData is { } run) GamesManager.uiMgr.OpenUI(PanelType.PAUSE, run.chapterId);
    }

    /// <summary>
    /// A stage may open with a story, whose screen holds the game over the fight. The warning waits until it has closed:
    /// shown beneath it, it would go unseen, and its end would set the game going under the story.
    /// </summary>
    private void WarnOfBoss(int soundId)
    {
        // During a pause the sound is kept for onUpdate to try again, a later one replacing it.
        // Otherwise this clears what was held, so that a held warning plays once.
        heldBossWarning = GamesManager.isPause ? soundId : null;
        if (heldBossWarning != null) return;
        GamesManager.audioMgr.PlaySound(soundId);
        bossWarnTime = GlobalConfig.bossWarningTime;
        // With a time of 0 or less there is only the sound: no picture, and no pause that would
        // need ending.
        isShowBossWarn = bossWarnTime > 0;
        SetVisible(BossWarning, isShowBossWarn);
        if (!isShowBossWarn) return;
        Require<Animator>(BossWarning).Play(BossWarningClip);
        GamesManager.pause();
    }

    private void UpdateBossWarning(float deltaTime)
    {
        if (!isShowBossWarn || (bossWarnTime -= deltaTime) > 0) return;
        isShowBossWarn = false;
        SetVisible(BossWarning, false);
        GamesManager.resume();
    }
}

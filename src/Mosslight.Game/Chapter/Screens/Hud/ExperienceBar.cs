/*
 * Moves gained experience into the hero's level bar a little each frame, and opens the skill pick
 * shortly after the bar fills. Set stores the figures without drawing, Update pays the gain in and
 * counts the delay down, and refreshEXP draws and starts that delay. The level and its requirement
 * change only through Set, so a full bar stays full until new figures arrive.
 */
namespace Mosslight.Game.Chapter;

/// <summary>
/// The hero's level in this run. Experience runs into the bar, and a full bar brings up the skill pick.
/// </summary>
internal sealed class ExperienceBar(SceneObject top)
{
    /// <summary>Experience a frame.</summary>
    private const int Speed = 20;

    private const float PickDelayMilliseconds = 500;

    private static readonly Vector2 FullSize = new(423, 30);

    private int curExp;
    private int maxExp = GlobalConfig.stagelevelup[1];

    /// <summary>Gained, but not yet on the bar.</summary>
    private int addExp;

    private int curLevel = 1;
    private bool isShowOpenSkillPanel;
    private float delayTimeOpenSkillPanel;

    public void Set(int exp, int needed, int gained, int level) =>
        (curExp, maxExp, addExp, curLevel) = (exp, needed, gained, level);

    public void Update(float deltaTime)
    {
        if (addExp > 0)
        {
            int step = Math.Min(Speed, addExp);
            curExp += step;
            addExp -= step;
            refreshEXP();
        }
        if (isShowOpenSkillPanel && (delayTimeOpenSkillPanel -= deltaTime) <= 0) OpenSkillPick();
    }

    public void refreshEXP()
    {
        bool isFull = curExp >= maxExp;
        int level = isFull ? curLevel + 1 : curLevel;
        top.SetText("Level", level == PlayerInfo.TopLevel ? Utils.GLan(TextId.NoNextLevelCapitals) : $"{level}");
        top.Require<UiRect>("FillImage").Resize(FullSize with { X = isFull ? 0 : FullSize.X * curExp / maxExp });
        // Each further step on a full bar restarts the delay: at 90 of 100 with 30 to come, two
        // frames reach 110 and then 120, and the 500 ms count from the second.
        if (!isFull) return;

        if (GamesManager.avatarMgr.mainPlayer is { } hero)
            GamesManager.effectMgr.addEffect(hero.info.guid, EffectId.LevelUp, hero.Position, null, 0, 1);
        (isShowOpenSkillPanel, delayTimeOpenSkillPanel) = (true, PickDelayMilliseconds);
    }

    private void OpenSkillPick()
    {
        isShowOpenSkillPanel = false;
        var ui = GamesManager.uiMgr;
        if (ui.IsExist(PanelType.SKILL)) ui.ShowOrHideWnd(PanelType.SKILL, true);
        else ui.OpenUI(PanelType.SKILL);
    }
}

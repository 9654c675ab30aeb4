namespace Mosslight.Game.Chapter;

/// <summary>
/// Lists what the hero carries, and offers to go on or to give the run up. Opens with the chapter's id.
/// </summary>
[Panel(PanelType.PAUSE)]
public sealed class PausePanel : BaseUIPanel
{
    /// <summary>Where "Continue" stands in the prologue, which cannot be left.</summary>
    private static readonly Vector3 AlonePosition = new(0, -454, 0);

    public override void onInit()
    {
        SetText("Title", Utils.GLan(TextId.PauseTitle));
        SetText("Text", Utils.GLan(TextId.PauseSkills));
        SetText("Text1", Utils.GLan(TextId.PauseGifts));
        SetText("Quit/Text", Utils.GLan(TextId.PauseQuit));
        SetText("Continue/Text", Utils.GLan(TextId.PauseContinue));
        OnClick("Quit", Quit);
        OnClick("Continue", Continue);
    }

    public override void onShow(object[] param)
    {
        if (param is [int chapterId, ..])
        {
            SetVisible("Quit", chapterId > 0);
            if (chapterId < 0) Child("Continue").LocalPosition = AlonePosition;
        }
        GamesManager.pause();
        Fill("SkillList", BuffShowupType.BUFF);
        Fill("XiBaoList", BuffShowupType.EQUIP);
    }

    public override void onDestroy() => GamesManager.resume();

    private static void Quit()
    {
        Modules.Chapter.leaveStage();
        GamesManager.sceneMgr.exitScene();
        MainPanel.OpenAlone();
    }

    private void Continue()
    {
        GamesManager.resume();
        Close();
    }

    private void Fill(string path, int showup)
    {
        var hero = GamesManager.avatarMgr.mainPlayer;
        List<ChooseSkillData> listed = [];
        foreach (var (id, stacks) in GamesManager.buffMgr.getBuffIdsByGUID(hero?.info.guid ?? "") ?? [])
        {
            if (BuffConfig.Find(id) is { isshow: BoolType.ISTRUE } buff && buff.showup == showup)
                Add(listed, buff, stacks);
        }
        Require<LoopScrollView>(path).dataCount = [.. listed];
        SetVisible($"{path}/Empty", listed.Count == 0);
    }

    /// <summary>Stacks that each run by themselves share a cell, as far as its limit.</summary>
    private static void Add(List<ChooseSkillData> listed, BuffConfig buff, int stacks)
    {
        var (rule, limit) = (buff.superpose, buff.superposeparam);
        var same = listed.Find(each => each.Id == buff.id);
        if (rule == Stacking.SEPARATE && same?.Count < limit) same.Count++;
        else listed.Add(new ChooseSkillData { Id = buff.id, Count = stacks, Overlay = rule, MaxCount = limit });
    }
}

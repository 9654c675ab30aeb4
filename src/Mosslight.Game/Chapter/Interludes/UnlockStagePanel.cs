namespace Mosslight.Game.Chapter;

/// <summary>Shows what a chapter's first win has opened. Opens with [the id of the chapter just won].</summary>
[Panel(PanelType.UNLOCKSTAGE)]
public sealed class UnlockStagePanel : BaseUIPanel
{
    private const string NextIsle = "Background/Chapter", SkillsCaption = "Background/Text";

    public override void onInit()
    {
        OnClick("Background", ReturnToHub);
        SetText(SkillsCaption, Utils.GLan(TextId.SkillsEarned));
        SetText($"{NextIsle}/ChapterName", Utils.GLan(TextId.NextChapter));
    }

    public override void onShow(object[] param)
    {
        // The last stage still lies behind this screen, and its traps and stray shots could fell the winner.
        GamesManager.pause();
        if (param is [int passedChapterId, ..]) SetStageInfo(passedChapterId);
    }

    public override void onDestroy() => GamesManager.resume();

    private static StagechapterConfig? FirstUnfinished() => Modules.Chapter.ChapterNotifys.volumes
        .Where(volume => StagevolumeConfig.Find(volume.volumeId) != null)
        .SelectMany(volume => volume.chapters)
        .Where(chapter => !chapter.finished)
        .Select(chapter => StagechapterConfig.Find(chapter.chapterId))
        .FirstOrDefault();

    private void SetStageInfo(int passedChapterId)
    {
        var next = FirstUnfinished();
        SetVisible(NextIsle, next != null);
        SetVisible("Background/AllLit", next == null);
        if (next != null)
        {
            SetText($"{NextIsle}/ChapterDesc", Utils.GLan(next.chaptername));
            SetSprite($"{NextIsle}/ChapterIcon", next.icon, ResPath.CHAPTER_IMG);
        }

        if (StagechapterConfig.Find(passedChapterId) is not { } passed) return;
        SetVisible(SkillsCaption, passed.buffid is not []);
        ShowSkills(passed.buffid);
    }

    private void ShowSkills(int[] buffIds)
    {
        var list = Require<LoopScrollView>("Background/Skill/ScrollView");
        list.dataCount = [.. buffIds.Select(id => new ChooseSkillData { Id = id })];

        // A view no wider than its cells keeps a short list in the middle.
        var view = list.Object.Require<UiRect>();
        view.Resize(view.Size with { X = Math.Clamp(list._content.Size.X, 0, view.Size.X) });
    }

    private void ReturnToHub()
    {
        Close();
        GamesManager.sceneMgr.exitScene();
        MainPanel.OpenAlone(MMenuType.Stage, true);
    }
}

/// <summary>A skill that the chapter just won has earned.</summary>
public sealed class UnlockStageItem : LoopScrollItem
{
    public override void refresh()
    {
        if (dataSource is not ChooseSkillData skill || BuffConfig.Find(skill.Id) is not { } buff) return;
        Object.SetSprite("Icon", buff.skillicon, ResPath.BUFFS_IMG);
        Object.SetText("Name", Utils.GLan(buff.name));
    }
}

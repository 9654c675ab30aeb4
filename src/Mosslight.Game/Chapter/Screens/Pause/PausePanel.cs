namespace Mosslight.Game.Chapter;

/// <summary>
/// Lists what the hero carries, and offers to go on or to give the run up. Opens with the chapter's id.
/// </summary>
[Panel(PanelType.PAUSE)]
public sealed class PausePanel : BaseUIPanel
{
    /// <summary>Where "Continue" stands in the prologue, which cannot be left.</summary>
    private static readonly Vector3 AlonePosition = new(0, -454, 0);

    private const int Columns = 5, SkillRowsShown = 3, GiftRowsShown = 2;
    private const float RowPitch = 118, CellGap = 6, WellMargin = 12, ListWidth = 580, WellWidth = 604;
    private const float FrameBottom = -370, FrameWidth = 660, GiftsBottom = -342, HeadingGap = 34, ListGap = 40;
    private const float TitleGap = 86;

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
        int skills = Fill("SkillList", BuffShowupType.BUFF), gifts = Fill("XiBaoList", BuffShowupType.EQUIP);
        FitToContent(skills, gifts);
    }

    /// <summary>
    /// The card is as tall as its lists' rows, built up from the buttons, which stay where they are: the skills take
    /// up to three rows and the gifts two before they scroll, and a short last row is centred.
    /// </summary>
    private void FitToContent(int skills, int gifts)
    {
        float top = Stack("GiftWell", "XiBaoList", gifts, GiftRowsShown, GiftsBottom) + HeadingGap;
        Child("Text1").LocalPosition = new Vector3(0, top, 0);
        top = Stack("SkillWell", "SkillList", skills, SkillRowsShown, top + ListGap) + HeadingGap;
        Child("Text").LocalPosition = new Vector3(0, top, 0);
        float frameTop = top + TitleGap;
        Child("Frame").LocalPosition = new Vector3(0, (frameTop + FrameBottom) / 2, 0);
        Require<UiRect>("Frame").Resize(new Vector2(FrameWidth, frameTop - FrameBottom));
        Child("Ribbon").LocalPosition = new Vector3(0, frameTop - 6, 0);
        Child("Title").LocalPosition = new Vector3(0, frameTop + 2, 0);
    }

    /// <summary>Places a well and its list with their bottom at <paramref name="bottom"/>, and returns their top.</summary>
    private float Stack(string well, string list, int count, int mostRows, float bottom)
    {
        int rows = Math.Clamp((count + Columns - 1) / Columns, 1, mostRows);
        float height = rows * RowPitch - CellGap;
        float middle = bottom + height / 2 + WellMargin;
        Child(well).LocalPosition = new Vector3(0, middle, 0);
        Require<UiRect>(well).Resize(new Vector2(WellWidth, height + 2 * WellMargin));
        Child(list).LocalPosition = new Vector3(0, middle, 0);
        Require<UiRect>(list).Resize(new Vector2(ListWidth, height));
        return bottom + height + 2 * WellMargin;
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

    /// <summary>Lists the buffs of one kind, and returns how many cells that took.</summary>
    private int Fill(string path, int showup)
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
        return listed.Count;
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

namespace Mosslight.Game.Chapter;

/// <summary>A buff on the pause screen, with its stacks.</summary>
public abstract class PauseSkillItem(string iconFolder) : LoopScrollItem
{
    protected BuffConfig? Row { get; private set; }

    public override void refresh()
    {
        if (dataSource is not ChooseSkillData held) return;
        bool canGrow = held.Overlay != Stacking.REFRESH && held.Count < held.MaxCount;
        Object.SetText("Num", canGrow ? $"{held.Count}" : Utils.GLan(TextId.FullStack));
        Row = BuffConfig.Find(held.Id);
        if (Row != null) Object.SetSprite("Icon", Row.skillicon, iconFolder);
    }
}

/// <summary>A skill, which explains itself when tapped.</summary>
public sealed class PauseSkillItem1() : PauseSkillItem(ResPath.BUFFS_IMG)
{
    protected override void OnCreated() => Object.OnClick("", Explain);

    private void Explain()
    {
        if (Row != null) GamesManager.uiMgr.OpenUI(PanelType.TIPS, ShowType.TEXTDESC, Row.id, Object.Child("Icon"));
    }
}

/// <summary>A buff that came with an item.</summary>
public sealed class PauseSkillItem2() : PauseSkillItem(ResPath.ICON_IMG);

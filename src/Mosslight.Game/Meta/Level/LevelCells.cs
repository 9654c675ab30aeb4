/*
 * Supplies the entries and cells of the level panel's scroll lists. The panel assigns a list of
 * data objects to a view's dataCount, and a cell's refresh draws its dataSource, doing nothing
 * when that is of another type. A coming level that grants buffs fills a nested list with the same
 * buff entries that the panel uses for levels already reached.
 */
namespace Mosslight.Game.Meta;

public sealed class CurLevelBuffsData(int buff) : BaseData
{
    public int buffId { get; } = buff;

    public static List<BaseData> ListOf(IEnumerable<int> buffIds) => [.. buffIds.Select(id => new CurLevelBuffsData(id))];
}

/// <summary>The icon of a buff that a level grants.</summary>
public sealed class CurLevelBuffsItem : LoopScrollItem
{
    public override void refresh()
    {
        if (dataSource is not CurLevelBuffsData data) return;
        var buff = BuffConfig.Find(data.buffId);
        // Set both ways, so that a cell hidden for an id missing from the table shows again when
        // it gets a known buff.
        Object.Active = buff != null;
        if (buff != null) Object.SetSprite("Icon", buff.skillicon, ResPath.BUFFS_IMG);
    }
}

public sealed class YulanUpLevelAttrData(PlayerlevelConfig row) : BaseData
{
    public PlayerlevelConfig playerLevelCon { get; } = row;
}

/// <summary>A level still to come, with its bonuses or its buffs.</summary>
public sealed class YulanUpLevelAttrItem : LoopScrollItem
{
    public override void refresh()
    {
        if (dataSource is YulanUpLevelAttrData data) refreshItem(data.playerLevelCon);
    }

    private void refreshItem(PlayerlevelConfig row)
    {
        Object.SetText("lbname", Utils.GLan(TextId.LevelNumber, row.id));
        if (row.type is not (PlayerLevelPanel.GrantsAttributes or PlayerLevelPanel.GrantsBuffs)) return;

        bool grantsBuffs = row.type == PlayerLevelPanel.GrantsBuffs;
        Object.SetVisible("shuxing", !grantsBuffs);
        Object.SetVisible("BuffItem", grantsBuffs);
        if (grantsBuffs) Object.Require<LoopScrollView>("BuffItem/ScrollView").dataCount = CurLevelBuffsData.ListOf(row.buffID);
        else Object.SetText("shuxing/lbattr", string.Concat(PlayerLevelPanel.BonusesOf(row).Select(Describe)));
    }

    /// <summary>
    /// The two trailing spaces keep the bonuses apart, since Concat adds no separator.
    /// </summary>
    private static string Describe((int Attribute, int Value) bonus) =>
        $"{PlayerLevelPanel.getAttrString(bonus.Attribute)}+{bonus.Value}  ";
}

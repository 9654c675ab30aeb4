/*
 * Splits the level table at the account's level whenever the panel is shown: rows up to it are
 * summed into attribute lines and one buff list, and those just above it become the preview. A
 * row's type decides whether its attr or its buffID counts. The preview's cells use BonusesOf and
 * getAttrString too, so both halves read and name bonuses alike.
 */
namespace Mosslight.Game.Meta;

/// <summary>What the account's level has granted so far, and what the next levels will.</summary>
[Panel(PanelType.PLAYERLEVEL)]
public sealed class PlayerLevelPanel : BaseUIPanel
{
    public const int GrantsAttributes = 1;
    public const int GrantsBuffs = 2;

    private const int AttributeRows = 5;

    private static int Level => Modules.Player.CRoleData.level;

    public override void onInit()
    {
        OnClick("close", Close);
        for (int row = 0; row < AttributeRows; row++) SetText(RowPath(row), Utils.GLan(TextId.FirstLevelBonus + row));
        SetText("Text", Utils.GLan(TextId.BonusesSoFar));
        SetText("Text1", Utils.GLan(TextId.ComingLevels));
    }

    public override void onShow(object[] param)
    {
        SetText("lbTitle", $"{Utils.GLan(TextId.LevelTitleStart)}{Level}{Utils.GLan(TextId.LevelTitleEnd)}");
        refreshCurAttr();
        refreshYulan();
    }

    public static string getAttrString(int attributeId) => attributeId switch
    {
        AttributeType.HP_MAX => Utils.GLan(TextId.LevelHealth),
        AttributeType.ATTACK => Utils.GLan(TextId.LevelAttack),
        AttributeType.DEFENCE => Utils.GLan(TextId.LevelDefence),
        AttributeType.CURE_ADDITION => Utils.GLan(TextId.LevelHealing),
        AttributeType.CRIT_HARM_PCT => Utils.GLan(TextId.LevelCritDamage),
        _ => "",
    };

    /// <summary>
    /// Attribute and value alternate in attr, and a last number without a partner is dropped: [1,
    /// 10, 2, 5, 3] yields (1, 10) and (2, 5).
    /// </summary>
    public static IEnumerable<(int Attribute, int Value)> BonusesOf(PlayerlevelConfig row) =>
        row.attr.Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

    private void refreshCurAttr()
    {
        // TakeWhile stops at the first row above the level, so the rows must be in ascending order
        // of id.
        var reached = PlayerlevelConfig.Rows.TakeWhile(row => row.id <= Level).ToLookup(row => row.type);
        var sums = reached[GrantsAttributes].SelectMany(BonusesOf).GroupBy(bonus => bonus.Attribute, bonus => bonus.Value);
        // Groups come in the order in which their attributes first appear, and lines beyond the
        // last group are left as they are.
        foreach (var (row, sum) in sums.Take(AttributeRows).Index())
        {
            SetText(RowPath(row), getAttrString(sum.Key));
            SetText($"{RowPath(row)}/num", $"{sum.Sum()}");
        }
        Require<LoopScrollView>("shuxing/ScrollView").dataCount =
            CurLevelBuffsData.ListOf(reached[GrantsBuffs].SelectMany(row => row.buffID));
    }

    private void refreshYulan()
    {
        // At level 10 with a preview of 3, levels 11 to 13 are listed; an empty setting counts as
        // 0 and lists none.
        int last = Level + GlobalConfig.playerlevelpreview.FirstOrDefault();
        Require<LoopScrollView>("yulan/ScrollView").dataCount =
            [.. PlayerlevelConfig.Rows.Where(row => row.id > Level && row.id <= last).Select(row => new YulanUpLevelAttrData(row))];
    }

    private static string RowPath(int row) => $"shuxing/shuxing{row}";
}

using System.Globalization;

namespace Mosslight.Game.Battle;

// What each death drops: its share of the stage's rewards, and the monster's own luck.
public sealed partial class DropManager
{
    private const int MostCoinsOfOneDeath = 5;

    /// <summary>One object on the ground stands for up to this many of an item.</summary>
    private const float ItemsPerObject = 8;

    /// <summary>The stage's rewards that have not dropped yet. Its gold is never taken off.</summary>
    private List<CPair> _dropRewards = [];

    private int _monsterTotal;

    /// <summary>Shares of gold left.</summary>
    private int _dropNum;

    /// <summary>Among how many the gold is shared: the monsters in the stage when the last one came.</summary>
    public int MonsterTotal
    {
        get => _monsterTotal;
        set => _monsterTotal = _dropNum = value;
    }

    public void initCurStageDropItems() => _dropRewards =
        GamesManager.sceneMgr.getCurStageReward().ConvertAll(reward => new CPair(reward.key, reward.value));

    /// <summary>The coins of one death, a pair for each; null for none.</summary>
    public List<CPair>? GetAverageGold()
    {
        if (_dropNum <= 0 || _dropRewards.Find(reward => reward.key == ItemId.Gold) is not { } gold) return null;
        _dropNum--;
        int coins = Math.Min(gold.value / _monsterTotal, MostCoinsOfOneDeath);
        return coins > 0 ? [.. Enumerable.Range(0, coins).Select(_ => new CPair(ItemId.Gold, 1))] : null;
    }

    /// <summary>
    /// Coins, and some of the other rewards from the front of the list. The last monster drops all that are left.
    /// </summary>
    public List<CPair>? getCurStageDropItem()
    {
        if (_dropRewards.Count == 0) return null;
        var coins = GetAverageGold();
        if (_dropRewards.Count == 1 && coins != null) return coins;

        var others = _dropRewards.FindAll(reward => reward.key != ItemId.Gold);
        int some = Utils.randomInt(0, others.Count - 1);
        var taken = GamesManager.avatarMgr.getMonsterList.Count > 0 ? others[..some] : others;
        _dropRewards.RemoveAll(taken.Contains);
        return [.. taken, .. coins ?? []];
    }

    /// <summary>Whoever struck the blow, the drops are the hero's.</summary>
    public void createDrops(string attackGuid, string targetGuid, List<CPair>? rewards)
    {
        if (GamesManager.avatarMgr.getAvatar(targetGuid) is not { } dead)
        {
            Log.log("创建掉落道具失败：没有找到死亡的对象");
            return;
        }
        if (GamesManager.avatarMgr.mainPlayer is not { } hero)
        {
            Log.log("创建掉落道具失败：没有找到攻击者");
            return;
        }

        foreach (var (itemId, count) in rewards ?? [])
        {
            for (int i = 0; i < MathF.Ceiling(count / ItemsPerObject); i++) Scatter(itemId);
        }
        if (dead.info is not MonsterInfo { monsterConfig: { } row } monster) return;

        // Of several bosses of one kind, only the last has anything of its own.
        if (!monster.isBoss || _chapterModule.GetCountOfMonsterId(row.id) < 2)
        {
            foreach (int itemId in RollOwnDrops(row.dropID)) Scatter(itemId);
        }
        if (monster.isBoss) _chapterModule.RemoveBossId(row.id);

        void Scatter(int itemId) => createDrop(ItemConfig.Find(itemId), hero.info.guid, targetGuid, dead);
    }

    /// <summary>
    /// The items that come up from "drop,chance,...". A chance is per ten thousand, and counts in whole per cent.
    /// </summary>
    private static IEnumerable<int> RollOwnDrops(string table)
    {
        foreach (string[] pair in table.Split(',').Chunk(2))
        {
            if (pair is not [var drop, var odds]) continue;
            if (!int.TryParse(drop, CultureInfo.InvariantCulture, out int dropId)) continue;
            if (!float.TryParse(odds, CultureInfo.InvariantCulture, out float chance)) continue;
            if (IsWon(chance, Utils.randomInt(1, 100)) && DropConfig.Find(dropId) is { } row) yield return row.itemID;
        }
    }

    /// <summary>
    /// Whether a chance per ten thousand beats a roll of 1 to 100. The share is worked out in single precision and
    /// in this order, which leaves 5300 just short of 53.
    /// </summary>
    public static bool IsWon(float chance, int percent) => chance / 10000 * 100 >= percent;
}

namespace Mosslight.Game.Combat;

/// <summary>Gives its owner some of a list of buffs, drawn by weight and none twice.</summary>
public sealed class RandomBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    public override void initBuff()
    {
        if (Row is not { param1: [_, ..], param2: [_, ..], param3: [int draws, ..] }) return;
        if (Row.param1.Length != Row.param2.Length)
        {
            Log.log($"随机Buff类型 BuffID库和权重数据长度不等 BuffID为:{info.buffId}");
            return;
        }
        List<int> buffs = [.. Row.param1], weights = [.. Row.param2];
        for (int i = 0; i < draws; i++) randomWeights(container.ownerGUID, buffs, weights);
    }

    /// <summary>
    /// Takes the drawn entry out of both lists. Each entry is drawn in proportion to its weight, so that a buff of
    /// "two of these" always gives two while two have weight; one of weight 0 is never drawn.
    /// </summary>
    public static void randomWeights(string guid, List<int> buffs, List<int> weights)
    {
        int total = weights.Where(weight => weight > 0).Sum();
        if (total <= 0) return;
        int roll = Utils.randomInt(0, total - 1);
        int index = weights.FindIndex(weight => weight > 0 && (roll -= weight) < 0);
        if (index < 0) return;

        int drawn = buffs[index];
        buffs.RemoveAt(index);
        weights.RemoveAt(index);
        GamesManager.buffMgr.addBuff(guid, drawn, "", true);
    }
}

/// <summary>Gives buffs to all living monsters, or to some chosen at random. Each is its own buffs' source.</summary>
public sealed class MonsterAttachBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    private const int All = 0;
    private const int Some = 1;

    public override void initBuff()
    {
        var monsters = GamesManager.avatarMgr.getMonsterList;
        switch (Row)
        {
            case { param1: [All, ..] }: addBuff(monsters); break;
            case { param1: [Some, ..], param2: [int count, ..] }: addBuff(Draw(monsters, count)); break;
        }
    }

    public void addBuff(List<AvatarBase> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].IsAlive()) GamesManager.buffMgr.addBuff(list[i].info.guid, Row.param3, "");
        }
    }

    private static List<AvatarBase> Draw(List<AvatarBase> pool, int count)
    {
        if (pool.Count < count) return pool;
        List<AvatarBase> drawn = [];
        while (drawn.Count < count)
        {
            int index = Utils.randomInt(0, pool.Count - 1);
            drawn.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return drawn;
    }
}

/// <summary>While the hero or a pet holds it, the registry gives its buffs to each monster that it builds.</summary>
public sealed class MonsterRefreshAttachBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info);

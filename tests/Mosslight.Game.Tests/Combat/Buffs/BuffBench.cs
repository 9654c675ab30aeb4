namespace Mosslight.Game.Tests;

/// <summary>A quiet arena, and short ways to make up buffs and hand them out.</summary>
public abstract class BuffBench : IDisposable
{
    /// <summary>A row that adds 1 to the attack each time that it is given, so that firings can be counted.</summary>
    protected const int Tally = 990000;

    private int lastId = Tally;

    protected BuffBench()
    {
        var tally = Attr(AttributeType.ATTACK, flat: 1);
        (tally.id, tally.superpose, tally.superposeparam) = (Tally, Stacking.REAPPLY, 99);
        BuffConfig.Install(tally);
    }

    protected Arena Arena { get; } = Arena.Open(Fights.Quiet with
    {
        EditLevel = level =>
            level.triggerArea = [.. level.triggerArea, Arena.Ambush(6, Arena.Point(Arena.Dummy, 5, 16))],
    });

    protected static BuffManager Buffs => GamesManager.buffMgr;

    protected Player Hero => Arena.Hero;

    protected string HeroGuid => Hero.info.guid;

    /// <summary>The hero's attack above the arena's 100.</summary>
    protected int Bonus => (int)MathF.Round(Hero.info.getAttributeByType(AttributeType.ATTACK)) - 100;

    public void Dispose()
    {
        Arena.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static BuffConfig Attr(int attribute, int perMille = 0, int flat = 0) =>
        Row(BuffType.ATTR, [attribute], [perMille], [flat]);

    protected static BuffConfig Row(int type, params int[][] parameters) => new()
    {
        bufftype = type,
        hottype = BuffHottypeType.LASTING,
        superpose = Stacking.REFRESH,
        param1 = parameters.ElementAtOrDefault(0) ?? [],
        param2 = parameters.ElementAtOrDefault(1) ?? [],
        param3 = parameters.ElementAtOrDefault(2) ?? [],
        param4 = parameters.ElementAtOrDefault(3) ?? [],
    };

    /// <summary>Puts a row in the table, lasting for so many milliseconds or events if that is given.</summary>
    protected int Install(BuffConfig row, int? life = null, int hottype = BuffHottypeType.TIME)
    {
        row.id = ++lastId;
        if (life != null) (row.hottype, row.timeparam) = (hottype, life.Value);
        BuffConfig.Install(row);
        return row.id;
    }

    /// <summary>Gives a buff in the hero's name, to the hero unless another is named.</summary>
    protected int Give(int buffId, AvatarBase? holder = null)
    {
        Buffs.addBuff((holder ?? Hero).info.guid, buffId, HeroGuid, false);
        return buffId;
    }

    protected void Wait(float seconds) => Arena.Game.Wait(seconds);
}

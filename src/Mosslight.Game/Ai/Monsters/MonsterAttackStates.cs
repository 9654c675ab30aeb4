namespace Mosslight.Game.Ai;

/// <summary>
/// Walks the attack cycle of the avatar's Aioption row: a row is drawn on one heartbeat and fired on a later one. The
/// place in the cycle is kept while other states run.
/// </summary>
public class MonsterAttackStates(AIAgent agent, int id = AIStateType.MONSTERATTACK) : AttackStatesBase(agent, id)
{
    private int[]? _evtIds;
    private int _evtIndex = -1;

    /// <summary>The row that has been drawn and waits to be fired.</summary>
    private AieventConfig? _evtCon;

    public override void enter(object[]? args)
    {
        StandStill();
        _evtIds ??= Owner.info.aiOptCon?.eventid;
    }

    public override void execute(float delta)
    {
        if (_evtCon == null)
        {
            _evtCon = nextEvent();
        }
        else if (!IsBusy && agent?.evt is { } events)
        {
            events.execute(_evtCon.id);
            _evtCon = null;
        }
    }

    public override void destroy()
    {
        (_evtIds, _evtCon) = (null, null);
        base.destroy();
    }

    /// <summary>The next row whose chance passes; null at a missing row, or when no row can ever pass.</summary>
    private AieventConfig? nextEvent()
    {
        if (_evtIds == null) return null;
        for (int hopeless = 0; hopeless < _evtIds.Length;)
        {
            _evtIndex = (_evtIndex + 1) % _evtIds.Length;
            var row = AieventConfig.Find(_evtIds[_evtIndex]);
            if (row == null || Utils.isProbability(row.prob)) return row;
            hopeless = row.prob < 0 ? hopeless + 1 : 0;
        }
        return null;
    }
}

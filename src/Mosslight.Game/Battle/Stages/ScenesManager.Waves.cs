namespace Mosslight.Game.Battle;

// Monsters come in waves: each when its delay has run out, or as soon as the wave before it is wiped out.
public sealed partial class ScenesManager
{
    private const int NoWave = -1;

    /// <summary>
    /// The points that have not spawned yet. They are the level's own, and their delays count down in place.
    /// </summary>
    private readonly List<MonsterPointInfo> _monsterList = [];

    /// <summary>The monsters that are waiting, living or still fading. The stage is cleared at 0.</summary>
    private int _curMonsterCount;

    /// <summary>The same, but counted down at the killing blow. The drops fly at 0.</summary>
    private int _monsterCount;

    private int _curWave = NoWave;
    private int _maxWave = NoWave;

    public void generatorMonster(MonsterPointInfo[]? points, bool isTrigger)
    {
        if (points is null or []) return;
        _monsterList.AddRange(points);
        _curMonsterCount += points.Length;
        _monsterCount += points.Length;
        refreshWave(0);
    }

    public void checkMonsterGenerator(float deltaTime)
    {
        List<MonsterPointInfo>? batch = null;
        for (int i = _monsterList.Count - 1; i >= 0; i--)
        {
            var point = _monsterList[i];
            if (point.delay > 0)
            {
                point.delay -= (int)deltaTime;
                continue;
            }
            if (point.triggerAreadId <= 0) continue;

            // A straggler of an earlier wave still comes, but the wave number never goes down.
            if (point.wave > _curWave)
            {
                _curWave = point.wave;
                refreshWave(0);
            }
            _monsterList.RemoveAt(i);
            (batch ??= []).Add(point);
        }
        if (batch != null) Avatars.insertMonsterHandler([.. batch]);
    }

    /// <summary>Shows the wave, and the time until the next less the milliseconds given.</summary>
    public void refreshWave(int delay)
    {
        int countdown = _monsterList.FindLast(point => point.wave == _curWave + 1)?.delay - delay ?? 0;
        FightScreen.Tell(UIEventType.REFRESHWAVE, _curWave, _maxWave, countdown);
    }

    /// <summary>Whether the current wave still has anyone in the stage or on the way.</summary>
    public bool checkWaveMonster() => Avatars.monsterNum > 0 || _monsterList.Exists(point => point.wave == _curWave);

    /// <param name="id">The Monster row.</param>
    public void monsterDead(int id)
    {
        _chapterModule.CountKillMonster(id);
        CountMonsterOut();
    }

    /// <summary>Takes a monster that could not be built out of the counts. It is no kill.</summary>
    public void ForgetMonster()
    {
        rewardsFlyToPlayer([]);
        CountMonsterOut();
    }

    public void rewardsFlyToPlayer(object[] args)
    {
        if (--_monsterCount <= 0) GamesManager.dropMgr.canFlyToPlayer();
    }

    private void CountMonsterOut()
    {
        _curMonsterCount--;
        if (isPassLevel) OnCleared();
        else if (!checkWaveMonster()) HurryNextWave();
    }

    /// <summary>
    /// Brings the next wave on at once. A foe that falls before any wave has come, such as a story's box shot open as
    /// the room starts, ends no wave: moving the count on then would leave the first wave, when it came, counted as a
    /// straggler of the second, and the second would wait out its whole delay after the first was beaten.
    /// </summary>
    private void HurryNextWave()
    {
        if (!_monsterList.Exists(point => point.wave == _curWave + 1)) return;
        _curWave++;
        var next = _monsterList.FindAll(point => point.wave == _curWave);
        int saved = next is [var first, ..] ? first.delay : 0;
        next.ForEach(point => point.delay = 0);
        refreshWave(saved);
    }
}

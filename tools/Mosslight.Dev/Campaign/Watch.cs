namespace Mosslight.Dev;

/// <summary>A stage as it was played: how long its fight lasted, and the longest spell in it with no foe in view.</summary>
/// <param name="Plan">The layout's level that the stage was played on.</param>
/// <param name="Cleared">Seconds of play from its start until its last foe fell; null if it never was cleared.</param>
/// <param name="Boss">Seconds from the boss's coming to its fall; null if it had no boss or the boss stood.</param>
/// <param name="Stood">Seconds of play in which the hero stood, which is when it shoots.</param>
/// <param name="Health">The hero's share of health as the stage began, its least in the stage, and as it ended.</param>
/// <param name="HeavyHits">Hits that took a fifth of the hero's full health or more at once.</param>
internal sealed record StagePlay(
    int StageId, int Index, int Plan, double? Cleared, double? Boss, double LongestIdle, double Stood, float[] Health,
    int HeavyHits = 0);

/// <summary>
/// Watches a run frame by frame and times its stages. Only seconds in which the fight is on count: screens that pause
/// it, the boss's warning and the fall of the hero stop the clock.
/// </summary>
internal sealed class Watch
{
    public List<StagePlay> Stages { get; } = [];

    /// <summary>When set, hears what stands in the field every thirty seconds of a stage that drags on.</summary>
    public Action<string>? Describe { get; init; }

    /// <summary>A hit of this share of the hero's full health is one that a newcomer feels at once.</summary>
    public const float Heavy = 0.2f;

    private int stageId = -1, index, plan, heavyHits;
    private bool hadFoes, cleared;
    private double played, idle, longestIdle, stood;
    private Vector3 heroWas;
    private double? clearedAt, bossFrom, bossFell;
    private DateTimeOffset last;
    private float healthIn = -1, leastHealth, health;

    public void Look(DateTimeOffset now)
    {
        double seconds = last == default ? 0 : (now - last).TotalSeconds;
        last = now;
        var (stage, scenes, avatars) = (Modules.Chapter.StageData, GamesManager.sceneMgr, GamesManager.avatarMgr);
        if (stage == null) return;
        if (stage.stageId != stageId) Begin(stage.stageId, Modules.Chapter.StageIndex, stage.copyId);

        bool on = scenes.fightState == FightStateType.FIGHT && !GamesManager.isPause
            && avatars.mainPlayer is { } hero && hero.IsAlive();
        if (avatars.mainPlayer is { } living)
        {
            health = living.info.HpRatio;
            if (healthIn < 0) healthIn = health;
            leastHealth = Math.Min(leastHealth, health);
        }
        if (cleared) return;
        if (on)
        {
            played += seconds;
            if (avatars.mainPlayer!.Position == heroWas) stood += seconds;
            if (Describe != null && (int)(played / 30) > (int)((played - seconds) / 30) && played > 50)
            {
                Describe($"stage {stageId} ({plan}) after {played:0} s, {stood / played:P0} stood: {Pilot.DescribeField()}");
            }
        }
        if (avatars.mainPlayer is { } seen) heroWas = seen.Position;

        // The last foe's fall may pause the fight at once, so what stands is read whether or not the clock runs.
        var foes = avatars.getMonsterList;
        hadFoes |= foes.Count > 0;
        bool boss = foes.Exists(foe => foe is Monster { mInfo.isBoss: true });
        if (boss && bossFrom == null) bossFrom = played;
        if (bossFrom != null && !boss && bossFell == null) bossFell = played;
        idle = on && foes.Count == 0 && !scenes.isPassLevel ? idle + seconds : on ? 0 : idle;
        longestIdle = Math.Max(longestIdle, idle);
        if (scenes.isPassLevel && hadFoes)
        {
            cleared = true;
            clearedAt = played;
        }
    }

    /// <summary>Hears of a hit that hurt the hero.</summary>
    public void Hurt(int damage, int fullHealth)
    {
        if (stageId >= 0 && damage >= Heavy * fullHealth) heavyHits++;
    }

    /// <summary>
    /// Closes the stage being played. A run's last stage ends with its result, which may come before the stage counts
    /// itself cleared.
    /// </summary>
    public void End(bool won = false)
    {
        if (stageId < 0 || !hadFoes) return;
        if (won && !cleared) clearedAt = played;
        double? boss = bossFell - bossFrom;
        Stages.Add(new StagePlay(stageId, index, plan, clearedAt, boss, longestIdle, stood, [healthIn, leastHealth, health],
            heavyHits));
        stageId = -1;
    }

    private void Begin(int id, int stageIndex, int layout)
    {
        End();
        plan = layout;
        (stageId, index, hadFoes, cleared, played, idle, longestIdle, stood) = (id, stageIndex, false, false, 0, 0, 0, 0);
        heavyHits = 0;
        (clearedAt, bossFrom, bossFell, healthIn, leastHealth) = (null, null, null, -1, 1);
    }
}

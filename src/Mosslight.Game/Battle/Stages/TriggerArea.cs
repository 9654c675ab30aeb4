namespace Mosslight.Game.Battle;

/// <summary>The stage's floor patches of one kind, which react in every frame that the hero stands in them.</summary>
public class TriggerArea
{
    private readonly List<TriggerAreaInfo> triggerAreaList = [];
    private readonly Vector3[] outline = new Vector3[4];

    public int length => triggerAreaList.Count;

    public void addTriggerArea(TriggerAreaInfo areaInfo) => triggerAreaList.Add(areaInfo);

    public void dispose() => triggerAreaList.Clear();

    public void update()
    {
        if (GamesManager.avatarMgr.mainPlayer is not { } hero) return;
        for (int i = triggerAreaList.Count - 1; i >= 0; i--)
        {
            var area = triggerAreaList[i];
            (outline[0], outline[1], outline[2], outline[3]) = (area.pos0, area.pos1, area.pos2, area.pos3);
            if (MathUtils.PtInPolygon(outline, hero.Position) && onTriggerArea(area)) triggerAreaList.Remove(area);
        }
    }

    /// <summary>True uses the area up.</summary>
    public virtual bool onTriggerArea(TriggerAreaInfo areaInfo) => false;
}

/// <summary>An ambush: it releases its monsters the first time that the hero steps in.</summary>
public sealed class MonsterTriggerArea : TriggerArea
{
    public override bool onTriggerArea(TriggerAreaInfo areaInfo)
    {
        GamesManager.sceneMgr.generatorMonster(areaInfo.monsters, true);
        if (GamesManager.avatarMgr.mainPlayer is { } hero)
        {
            GamesManager.buffMgr.checkTrigger(hero.info.guid, SkillTriggerType.TRIGGERON);
        }
        return true;
    }
}

/// <summary>A level may mark a place for a reward, but standing there does nothing.</summary>
public sealed class RewardTriggerArea : TriggerArea;

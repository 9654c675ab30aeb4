namespace Mosslight.Game.Chapter;

// The snapshot of the hero and its pets.
public sealed partial class LocalDataManager
{
    /// <summary>Adds an avatar to the snapshot that is being made.</summary>
    public void SaveAvatarDataToLocal(string guid)
    {
        if (GamesManager.avatarMgr.getAvatar(guid)?.info is not { } info) return;
        cLocalAvatarNotify?.localAvatarInfos.Add(new CLocalAvatarInfoData
        {
            guid = guid,
            dataId = info.dataId,
            curExp = info.curExp,
            curUpLevelNeedExp = info.curUpLevelNeedExp,
            curLevel = info.curLevel,
            totalLevel = info.totalLevel,
            addExp = info.addExp,
            totalHp = info.totalHp,
            reliveNum = info.reliveNum,
            curHp = info.getAttributeByType(AttributeType.HP),
            learnedSkillBuffs = CopyOf(info.learnedSkillBuffs),
            hadBuffs = [.. LastingBuffsOf(guid)],
        });
    }

    /// <summary>
    /// The guid under which an avatar of this row was saved, by which its buffs still know it; empty for none.
    /// </summary>
    /// <param name="rank">
    /// Which of the avatars of this row, in the order of saving: battle pets of one kind are saved in the order of
    /// their slots, so that each comes back as itself.
    /// </param>
    public string LoadLocalAvatarGuid(int dataId, int rank = 0) =>
        SavedAs(dataId).ElementAtOrDefault(rank)?.guid is { } saved && GamesManager.avatarMgr.getAvatar(saved) == null
            ? saved
            : "";

    /// <summary>Gives an avatar back what was saved under its guid.</summary>
    public void LoadLocalAvatarData(string guid)
    {
        if (GamesManager.avatarMgr.getAvatar(guid) is not { } avatar) return;
        if (SavedAs(avatar.info.dataId).FirstOrDefault(saved => saved.guid == guid) is { } own)
        {
            Restore(avatar.info, own);
            if (avatar == GamesManager.avatarMgr.mainPlayer) RestoreHero(avatar.info, own);
        }
        avatar.enabledCollider = true;
    }

    /// <summary>Battle pets by their slots; summoned ones after them.</summary>
    private static int SavingRank(AvatarBase pet) => (pet as Pet)?.mInfo.cPetData?.posi ?? int.MaxValue;

    private IEnumerable<CLocalAvatarInfoData> SavedAs(int dataId) =>
        cLocalAvatarNotify?.localAvatarInfos.Where(saved => saved.dataId == dataId) ?? [];

    private static List<CPair> CopyOf(List<CPair> pairs) => pairs.ConvertAll(pair => new CPair(pair.key, pair.value));

    private static IEnumerable<CLocalHadBuffInfo> LastingBuffsOf(string guid) =>
        from buff in GamesManager.buffMgr.getBuffIdsByGUID(guid) ?? []
        where BuffConfig.Find(buff.key) is { hottype: not BuffHottypeType.TIME }
        select new CLocalHadBuffInfo
        {
            buffId = buff.key,
            times = buff.value,
            atGuid = GamesManager.buffMgr.getBuffById(guid, buff.key)?.info.aguid ?? "",
        };

    private static void Restore(AvatarInfo info, CLocalAvatarInfoData saved)
    {
        info.curExp = saved.curExp;
        info.curLevel = saved.curLevel;
        info.curUpLevelNeedExp = saved.curUpLevelNeedExp;
        info.totalLevel = saved.totalLevel;
        info.addExp = saved.addExp;
        info.learnedSkillBuffs = CopyOf(saved.learnedSkillBuffs);

        // They are saved newest first, and one that edits a shot must come after the one that brought it.
        foreach (var buff in Enumerable.Reverse(saved.hadBuffs))
        {
            for (int stack = 0; stack < buff.times; stack++)
                GamesManager.buffMgr.addBuff(info.guid, buff.buffId, buff.atGuid, false);
        }

        // After the buffs, since one that grants a relive has just granted it again.
        info.reliveNum = saved.reliveNum;
    }

    private static void RestoreHero(AvatarInfo info, CLocalAvatarInfoData saved)
    {
        FightScreen.Tell(
            UIEventType.LOCALREFRESH_EXP, saved.curExp, saved.curUpLevelNeedExp, saved.addExp, saved.curLevel);
        FightScreen.Tell(UIEventType.LOCALREFRESH_GOLD, Chapter.GetPassStageGolds() + GoldOfTheStageJustPassed());

        // A pet or a stray shot can pass a stage while the hero lies fallen.
        info.attributeInCopy?.refresh(AttributeType.HP, Math.Clamp((int)saved.curHp, 1, info.totalHp));
    }

    /// <summary>A run resumes in the stage that it had just passed, whose gold the screen had counted by then.</summary>
    private static int GoldOfTheStageJustPassed() =>
        Chapter.StageData is { isPass: true } ? Chapter.GetCurStageGold()?.value ?? 0 : 0;
}

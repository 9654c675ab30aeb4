namespace Mosslight.Game.Meta;

/// <summary>Knows which features the player's progress has opened, and announces those that open.</summary>
public sealed class UnlockManager : BaseManager
{
    /// <summary>The features that need no announcing any more.</summary>
    private readonly HashSet<int> openedSet = [];

    /// <summary>The features that opened together with the one announced, each waiting for its own pop-up.</summary>
    private readonly Queue<int> announcements = new();

    public override void dispose()
    {
        openedSet.Clear();
        announcements.Clear();
    }

    public override void ForgetAccount() => dispose();

    /// <summary>The next feature that waits for its pop-up, once the one on show is read; null for none.</summary>
    public int? NextAnnouncement() => announcements.TryDequeue(out int id) ? id : null;

    /// <param name="id">An <see cref="UnlockIdType"/>. One without a row or a condition is open.</param>
    /// <param name="showTips">Tells the player what a locked feature is waiting for.</param>
    public bool IsUnlock(int id, bool showTips = false)
    {
        if (openedSet.Contains(id) || UnlockConfig.Find(id) is not { conditionParam: not [] } row) return true;
        if (CheckUnlockCondition(row.conditionType, row.conditionParam)) return true;
        if (showTips) GamesManager.tipsMgr.AddTips(Utils.GLan(row.tips));
        return false;
    }

    /// <summary>Notes the features that have opened since the last call.</summary>
    /// <param name="isUpdate">Announces them, one pop-up after another.</param>
    public void UpdateUnlock(int conditionType, bool isUpdate)
    {
        // Announcements that a closed screen cut short come first.
        if (isUpdate && NextAnnouncement() is { } waiting) Announce(waiting);
        foreach (var row in UnlockConfig.Rows.Where(row => row.conditionType == conditionType))
        {
            if (!CheckUnlockCondition(conditionType, row.conditionParam) || !openedSet.Add(row.id)) continue;
            if (isUpdate && row.feedback == BoolType.ISTRUE)
            {
                Announce(row.id);
                RefreshRedPoint();
            }
            GamesManager.eventMgr.Broadcast(EventIDType.UNLOCK_FUNC);
        }
    }

    /// <summary>Shows a feature's pop-up, or has it wait for the one on show.</summary>
    private void Announce(int id)
    {
        if (GamesManager.uiMgr.IsExist(PanelType.UNLOCKTIPS)) announcements.Enqueue(id);
        else GamesManager.uiMgr.OpenUI(PanelType.UNLOCKTIPS, id);
    }

    /// <summary>What a locked feature is waiting for.</summary>
    public string GetUnlockTxt(int id) => UnlockConfig.Find(id) is { } row ? Utils.GLan(row.tips) : "";

    public bool CheckUnlockCondition(int conditionType, int[] conditionParam) =>
        conditionType == UnlockTypeType.PASS_STAGE && CheckPassStageCondition(conditionParam);

    /// <param name="conditionParam">Difficulty, volume, chapter and stage; empty always holds.</param>
    public bool CheckPassStageCondition(int[] conditionParam) => conditionParam switch
    {
        [] => true,
        [_, ChapterModule.PrologueVolume, var chapter, ..] => HasFinishedPrologue(chapter),
        [var difficulty, var volume, var chapter, var stage, ..] => HasPassed(difficulty, volume, chapter, stage),
        _ => false,
    };

    public void RefreshRedPoint()
    {
        Modules.Equip.ShowRedPoint();
        Modules.Pet.ShowRedPoint();
        Modules.SignIn.ShowRedPoint();
        Modules.Achievement.ShowRedPoint();
        Modules.Mail.ShowRedPoint();
        Modules.PassLevelRewards.ShowRedPoint();
        Modules.Treasure.ShowRedPoint();
        Modules.Pet.ShowActivityRedPoint();
        Modules.Turntable.ShowRedPoint();
    }

    /// <summary>A map without the prologue is one that has left it behind.</summary>
    private static bool HasFinishedPrologue(int chapterId) => Modules.Chapter.PrologueData is { } prologue
        ? prologue.Find(chapter => chapter.chapterId == chapterId) is { finished: true }
        : Modules.Chapter.ChapterNotifys.volumes.Count > 0;

    private static bool HasPassed(int difficulty, int volumeId, int chapterId, int stageId) =>
        Modules.Chapter.GetVolumeDifficulty(volumeId) == difficulty
        && Modules.Chapter.ChaptersIn(volumeId).Any(held => held.chapterId >= chapterId && held.stageId >= stageId);
}

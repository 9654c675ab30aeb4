/*
 * Keeps the client's copy of the stage rewards, grouped by difficulty, with their claim statuses.
 * The login notify replaces the copy whole, while later notifies and claim replies only overwrite
 * statuses in it. Each message handled ends in a red point refresh, and a claim reply also
 * refreshes the panel.
 */
namespace Mosslight.Game.Chapter;

/// <summary>The one-time rewards for passing certain stages.</summary>
public sealed class PassLevelRewardsModule() : BaseModule(ModuleType.PASSLEVELREWARDS)
{
    /// <summary>The only difficulty whose rewards the screen lists.</summary>
    public const int ListedDegree = 1;

    private CStageRewardLoginNotify cStageRewardLoginNotify = new();

    /// <summary>What a row of the Stagereward table pays.</summary>
    public static List<CPair> RewardsOf(int stageRewardId) =>
    [
        .. (StagerewardConfig.Find(stageRewardId)?.rewards ?? []).Chunk(2)
            .Where(pair => pair is [var itemId, _] && ItemConfig.Find(itemId) != null)
            .Select(pair => new CPair { key = pair[0], value = pair[1] }),
    ];

    public override void AddListener()
    {
        RegisterMessage<StageRewardLoginNotify>();
        RegisterMessage<StageRewardNotify>();
        RegisterMessage<GetStageRewardResp>();
    }

    public override void ForgetAccount() => cStageRewardLoginNotify = new();

    /// <summary>
    /// Changes nothing locally: the status turns only when GetStageRewardResp arrives.
    /// </summary>
    public void sendGetRewardMsg(int stageRewardId) => SendMessage(new GetStageRewardReq { id = stageRewardId });

    /// <summary>
    /// Null when the copy has no such difficulty, as before the login notify; otherwise the held
    /// list itself, not a copy.
    /// </summary>
    public List<CStageRewardData>? getCStageRewardDatasByDegree(int degree) =>
        cStageRewardLoginNotify.volumes.Find(volume => volume.degree == degree)?.stagerewards;

    public CStageRewardData? getCStageRewardVolumeDataById(int degree, int id) =>
        getCStageRewardDatasByDegree(degree)?.Find(entry => entry.id == id);

    /// <summary>
    /// Looks through every difficulty held, not only ListedDegree.
    /// </summary>
    public bool CheckRedPoint() => GamesManager.unlockMgr.IsUnlock(UnlockIdType.PASS_STAGE_REWARD)
        && cStageRewardLoginNotify.volumes.SelectMany(volume => volume.stagerewards)
            .Any(entry => entry.status == ClaimStatus.Ready);

    public void ShowRedPoint() => GamesManager.reminderMgr.RefreshRedPoint(RedPoint.PASS_STAGE_REWARD, CheckRedPoint());

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case StageRewardLoginNotify all: cStageRewardLoginNotify = all.CopyAs<CStageRewardLoginNotify>(); break;
            case StageRewardNotify changed: updateStageVolumeData(changed.volume); break;
            case GetStageRewardResp reply: OnClaimed(reply.volume); break;
        }
        ShowRedPoint();
    }

    private void updateStageVolumeData(StageRewardVolumeData volume)
    {
        // An entry the copy lacks is skipped, not added.
        foreach (var entry in volume.stagerewards)
            getCStageRewardVolumeDataById(volume.degree, entry.id)?.status = entry.status;
    }

    private void OnClaimed(StageRewardVolumeData volume)
    {
        // Statuses go in first, since the panel rebuilds its rows from this module as soon as the
        // event reaches it.
        updateStageVolumeData(volume);
        GamesManager.uiMgr.OnEvent(PanelType.PASSLEVELREWARDS, UIEventType.GET_LEVELREWARD_REFRESH);

        // The preview is worked out from the table for entries now Claimed; the reply itself is
        // read only for ids and statuses.
        var rewards = volume.stagerewards
            .Where(entry => entry.status == ClaimStatus.Claimed)
            .SelectMany(entry => RewardsOf(entry.id))
            .ToList();
        if (volume.degree == ListedDegree && rewards is not []) ItemPreviewPanel.Show(rewards);
    }
}

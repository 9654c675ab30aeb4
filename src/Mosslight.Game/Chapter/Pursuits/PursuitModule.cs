/*
 * Holds the player's pursuits as the server reports them and answers the banner, the list and its
 * rows. A login message replaces the held list, a later one is merged into it, and a reward reply
 * marks one pursuit as claimed; after that the pursuit panel and the chapter screen are told to
 * refresh. Presses come back through SendGetReward, which only asks the server, or through
 * OpenPanel, which picks a page by the type in the pursuit's table row.
 */
namespace Mosslight.Game.Chapter;

/// <summary>The goals that lead a player through the game: their progress, their rewards, and the way to each.</summary>
public sealed class PursuitModule() : BaseModule(ModuleType.PURSUIT)
{
    private CPursuitNotify pursuitNotify = new();

    public int Count => Held.Count;

    /// <summary>
    /// Read through the notify each time, since a login message puts a new one in its place and a
    /// stored list would go stale.
    /// </summary>
    private List<CPursuitData> Held => pursuitNotify.Pursuits;

    public static int SortPursuit(CPursuitData a, CPursuitData b) => a.pursuitId.CompareTo(b.pursuitId);

    public override void AddListener()
    {
        RegisterMessage<PursuitLoginNotify>();
        RegisterMessage<PursuitNotify>();
        RegisterMessage<GetPursuitRewardResp>();
    }

    public override void Clear() => Held.Clear();

    public override void Destroy() => Clear();

    public override void ForgetAccount() => Clear();

    public CPursuitData? GetPursuitData(int id) => Held.Find(pursuit => pursuit.pursuitId == id);

    /// <summary>All of them, those that can be claimed first.</summary>
    public List<CPursuitData> GetPursuits() => [.. Held.OrderBy(pursuit => pursuit.status != ClaimStatus.Ready)];

    /// <summary>
    /// GetPursuits sorts into a new list, ready ones first and the rest in held order. With 1
    /// claimed, 2 in progress and 3 ready this gives 3, and once 3 is claimed it gives 2. Null when
    /// nothing is held or all are claimed.
    /// </summary>
    public CPursuitData? GetNextPursuitData() => GetPursuits().Find(pursuit => pursuit.status != ClaimStatus.Claimed);

    /// <summary>
    /// Changes nothing here: the status stays Ready until the reply reaches OnClaimed.
    /// </summary>
    public void SendGetReward(int id) => SendMessage(new GetPursuitRewardReq { pursuitId = id });

    /// <summary>Takes the player to where a pursuit can be worked on.</summary>
    public void OpenPanel(int id)
    {
        if (PursuitConfig.Find(id) is not { } row) return;
        switch (row.pursuitType)
        {
            case PursuitTypeType.WEAREQUIP:
                OpenEntry(MMenuType.Role);
                break;
            case PursuitTypeType.COMPLETESTAGE:
                MainPanel.OpenAlone(
                    MMenuType.Stage, false, true, MainPanel.NoRolePage, row.completeId.At(0), row.completeId.At(1));
                break;
            case PursuitTypeType.EQUIPLEVELUP or PursuitTypeType.SPIRITUNLOCK or PursuitTypeType.SPIRITLEVELUP
                or PursuitTypeType.PETLEVELUP or PursuitTypeType.PETSKILLPOOL:
                MainPanel.OpenAlone(MMenuType.Role, false, false, row.pursuitType);
                break;
            case PursuitTypeType.PETCAMPAIGN:
                OpenDispatch();
                break;
            case PursuitTypeType.OPENLEVEL1BOX or PursuitTypeType.OPENLEVEL2BOX:
                OpenEntry(MMenuType.Supply);
                break;
            case PursuitTypeType.ACTIVITYREWARD:
                OpenActivity(PanelType.LUCKYBALL);
                break;
        }
    }

    /// <summary>Switches the button of an unfinished pursuit off, and says why, when there is nowhere to go.</summary>
    public void getPursuitNoGetRewardState(int pursuitId, ref bool interactable, ref int tipsId)
    {
        // An id without a table row gives a null type, which leaves both values as the caller set
        // them. GETITEM has no case in OpenPanel, so its button goes off; a type whose feature is
        // locked goes off with PursuitLocked.
        int? type = PursuitConfig.Find(pursuitId)?.pursuitType;
        if (type == PursuitTypeType.GETITEM)
            (interactable, tipsId) = (false, TextId.Underway);
        else if (FeatureOf(type) is { } feature && !GamesManager.unlockMgr.IsUnlock(feature))
            (interactable, tipsId) = (false, TextId.PursuitLocked);
    }

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            // Replaces everything, so a pursuit missing from this message is gone, whereas the
            // case below only adds or updates.
            case PursuitLoginNotify all: pursuitNotify = all.CopyAs<CPursuitNotify>(); break;
            case PursuitNotify changed: changed.Pursuits.ForEach(Merge); break;
            case GetPursuitRewardResp reply: OnClaimed(reply.pursuitId); break;
        }
        GamesManager.uiMgr.OnEvent(PanelType.PURSUIT, UIEventType.REFRESH_PURSUIT);
        GamesManager.uiMgr.OnEvent(PanelType.CHAPTER, UIEventType.REFRESH_PURSUIT);
    }

    /// <summary>
    /// Null means that no lock is checked, as for COMPLETESTAGE, whose button then stays on.
    /// </summary>
    private static int? FeatureOf(int? pursuitType) => pursuitType switch
    {
        PursuitTypeType.WEAREQUIP => UnlockIdType.ROLE,
        PursuitTypeType.EQUIPLEVELUP => UnlockIdType.EQUIP_UP,
        PursuitTypeType.SPIRITUNLOCK or PursuitTypeType.SPIRITLEVELUP => UnlockIdType.EVOLUTION,
        PursuitTypeType.PETLEVELUP or PursuitTypeType.PETCAMPAIGN or PursuitTypeType.PETSKILLPOOL => UnlockIdType.PET,
        PursuitTypeType.OPENLEVEL1BOX or PursuitTypeType.OPENLEVEL2BOX => UnlockIdType.SUPPLY,
        PursuitTypeType.ACTIVITYREWARD => UnlockIdType.ACTIVITY,
        _ => null,
    };

    private static void OpenEntry(MMenuType entry) => MainPanel.OpenAlone(entry, false, false);

    /// <summary>
    /// Missions open with the pets, before the events page that leads to them. While that is still locked they open
    /// over the chapter screen, and the events tab says nothing about being locked.
    /// </summary>
    private static void OpenDispatch()
    {
        OpenEntry(GamesManager.unlockMgr.IsUnlock(UnlockIdType.ACTIVITY) ? MMenuType.Activity : MMenuType.Stage);
        GamesManager.uiMgr.OpenUI(PanelType.PETDISPATCH);
    }

    private static void OpenActivity(int panelId)
    {
        OpenEntry(MMenuType.Activity);

        // The hub has said why when the activities are still locked.
        if (GamesManager.uiMgr.IsExist(PanelType.ACTIVITY)) GamesManager.uiMgr.OpenUI(panelId);
    }

    private void Merge(PursuitData incoming)
    {
        if (GetPursuitData(incoming.pursuitId) is not { } held)
        {
            Held.Add(incoming.CopyAs<CPursuitData>());
            // Keeps ids ascending, the order that GetPursuits preserves within its two groups:
            // adding 4 to 3 and 7 gives 3, 4, 7.
            Held.Sort(SortPursuit);
            return;
        }

        (held.num, held.status) = (incoming.num, incoming.status);
        // Zip stops at the shorter list: with two rewards held and one incoming, the first is
        // updated in place and the second keeps its old value.
        foreach (var (reward, update) in held.rewards.Zip(incoming.rewards)) reward.CopyFrom(update);
    }

    private void OnClaimed(int id)
    {
        if (GetPursuitData(id) is not { rewards: [_, ..] } pursuit) return;
        // Set before onReceiveMsg sends its refresh, so that the screens no longer count the
        // pursuit among the ready ones.
        pursuit.status = ClaimStatus.Claimed;
        ItemPreviewPanel.Show(pursuit.rewards);
    }
}

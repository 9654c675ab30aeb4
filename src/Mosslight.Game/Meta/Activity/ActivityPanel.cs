namespace Mosslight.Game.Meta;

/// <summary>
/// The events page: pet errands and the lucky balloons, each with a few of the rewards that it may bring. Each
/// activity closes this page on its way in, and opens it again on its way out.
/// </summary>
[Panel(PanelType.ACTIVITY)]
public sealed class ActivityPanel : BaseUIPanel
{
    private const int SlotCount = 3;

    private readonly List<SceneObject> kangYiRewards = [];
    private readonly List<SceneObject> luckyBallRewards = [];
    private SceneObject? _petDispatchBtn, _turntableBtn;
    private LuckyBallModule? lModule;

    public override void onInit()
    {
        (_petDispatchBtn, _turntableBtn) = (Child("paiqian"), Child("zhuanpan"));
        kangYiRewards.Clear();
        luckyBallRewards.Clear();
        for (int i = 0; i < SlotCount; i++)
        {
            kangYiRewards.Add(Child($"kangyibg/Item{i}"));
            luckyBallRewards.Add(Child($"dazhuanpan/Item{i}"));
        }
        lModule = Modules.LuckyBall;
        foreach (var (path, text) in new[]
        {
            ("kangyibg/bg1/lb", TextId.PetErrands), ("kangyibg/Text", TextId.RewardsSuchAs),
            ("kangyibg/Text1", TextId.PetErrandsHint), ("paiqian/Text", TextId.SendPets),
            ("dazhuanpan/bg1/lb", TextId.LuckyBalloons), ("dazhuanpan/Text", TextId.RewardsSuchAs),
            ("dazhuanpan/Text1", TextId.LuckyBalloonsHint), ("zhuanpan/Text", TextId.LuckyBalloons),
        })
            Utils.SetTxtLanguage(Require<Label>(path), text);
    }

    public override void onShow(object[] param) => showRewards();

    public override void onAddEventListener()
    {
        OnClick("paiqian", onClickPetDispatch);
        OnClick("zhuanpan", onClickTurntable);
        foreach (var (i, slot) in kangYiRewards.Index())
            slot.OnClick("", () =>
            {
                if (i < GlobalConfig.kangyiReward.Length) TipsPanel.ShowItem(GlobalConfig.kangyiReward[i]);
            });
        foreach (var (i, slot) in luckyBallRewards.Index())
            slot.OnClick("", () =>
            {
                if (PreviewAt(i) is { } prize) TipsPanel.ShowItem(prize.itemId);
            });
    }

    public override void onDestroy()
    {
        kangYiRewards.Clear();
        luckyBallRewards.Clear();
        (_petDispatchBtn, _turntableBtn) = (null, null);
    }

    public void openUI(int panelId)
    {
        Close();
        GamesManager.uiMgr.OpenUI(panelId);
    }

    public void onClickPetDispatch() => openUI(PanelType.PETDISPATCH);

    public void onClickTurntable() => openUI(PanelType.LUCKYBALL);

    /// <summary>Only the slots that have an item are filled: the fixed block has three, and ids beyond them wait.</summary>
    public void showRewards()
    {
        foreach (var (i, itemId) in GlobalConfig.kangyiReward.Take(SlotCount).Index())
            Utils.SetItem(kangYiRewards[i], new CPair(itemId, 0), showName: false, showCount: false);
        if (lModule == null) return;
        for (int i = 0; i < SlotCount; i++)
        {
            if (PreviewAt(i) is { } prize)
                Utils.SetItem(luckyBallRewards[i], new CPair(prize.itemId, prize.num), showName: false, showCount: false);
        }
    }

    /// <summary>The best prizes of the lucky ball, or null past the last of them.</summary>
    private CLuckyData? PreviewAt(int index) => lModule?.getPreviewRewards.ElementAtOrDefault(index);
}

/// <summary>An event's goal and its reward; the page lists none of them.</summary>
public sealed class ActivityAchievementData : BaseData
{
    public int id;
    public string name = "";
    public string desc = "";
    public int curPro;
    public int limit;
    public int rewardItemId;
    public int rewardNum;
    public bool isGeted;
}

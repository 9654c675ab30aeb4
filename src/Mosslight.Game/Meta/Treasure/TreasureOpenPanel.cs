/*
 * Shows what a box brought, in step with the chest's animation. onInit collects the single cell
 * and the ten cells with the places they fly to, and onShow fills them from the rewards that
 * TreasureModule stored before opening this screen. Nothing flies until the chest raises an event:
 * onEvent then sends off the single cell, or the first of ten, and onUpdate sends the other nine.
 * The lists run in parallel, so one index means the same cell in each.
 */
namespace Mosslight.Game.Meta;

/// <summary>
/// The opening of a box. The chest's animation calls for the rewards (<see cref="TreasureAniCallBack"/>): one reward
/// flies to its place, or ten, one every tenth of a second. Closing brings back the hub and the supply page.
/// </summary>
[Panel(PanelType.BAOXIANGOPEN)]
public sealed class TreasureOpenPanel : BaseUIPanel
{
    private const int CellCount = 10;
    private const float Interval = 100;

    private readonly List<SceneObject> items = [];
    private readonly List<Label> itemTexts = [];
    private readonly List<Image> itemicons = [];
    private readonly List<Image> itempinzhis = [];
    private readonly List<Button> itemBtns = [];
    private readonly List<Vector3> tarPosList = [];
    /// <summary>
    /// Milliseconds left until the next of ten cells flies.
    /// </summary>
    private float intervalTime = Interval;
    /// <summary>
    /// Index of the cell that flew last; it reaches CellCount when all are out, which ends the
    /// sequence.
    /// </summary>
    private int showTenRewardAniIdx;
    private bool isShowItemAni;
    private Vector3 tarPos;
    private SceneObject? itemObj;
    private Label? itemText;
    private Image? itemicon, itempinzhi;
    private Button? itemBtn, closeButton;
    private TreasureModule tModule = null!;
    private ItemConfig? iConfig;

    public override void onInit()
    {
        tModule = Modules.Treasure;
        itemObj = Child("Item");
        (itemText, itemicon, itempinzhi, itemBtn) = PartsOf(itemObj);
        tarPos = Child("node").LocalPosition;
        closeButton = Require<Button>("btnClose");
        // The template counts its cells from 1, the lists from 0: Item1 and node1 land at index 0.
        for (int n = 1; n <= CellCount; n++)
        {
            var cell = Child($"rewards/Item{n}");
            var (count, icon, quality, button) = PartsOf(cell);
            items.Add(cell);
            itemTexts.Add(count);
            itemicons.Add(icon);
            itempinzhis.Add(quality);
            itemBtns.Add(button);
            tarPosList.Add(Child($"rewards/node{n}").LocalPosition);
            GamesManager.audioMgr.PlaySound(SoundId.Prize);
        }
    }

    public override void onAddEventListener()
    {
        closeButton?.Clicked += onClickClose;
        itemBtn?.Clicked += () => ShowTip(0);
        foreach (var (i, button) in itemBtns.Index())
        {
            // Each pass of the loop has its own i, so every handler keeps the index of its button.
            button.Clicked += () => ShowTip(i);
            GamesManager.audioMgr.PlaySound(SoundId.Prize);
        }
    }

    public override void onShow(object[] param)
    {
        var rewards = tModule.getItemDatas;
        switch (tModule.GetDataType)
        {
            case dataType.TEN:
                // The cap keeps an answer of more than ten rewards from running past the cell
                // lists.
                foreach (var (i, reward) in rewards.Take(CellCount).Index())
                    Fill(reward, itemTexts[i], itemicons[i], itempinzhis[i]);
                break;
            // The text, icon and quality image are set together in onInit, so testing the text
            // vouches for the others.
            case dataType.ZI when rewards is [var first, ..] && itemText != null:
                Fill(first, itemText, itemicon!, itempinzhi!);
                // A single prize has the screen to itself, so it says what it is.
                if (ItemConfig.Find(first.key) is { } row) itemObj!.SetText("Name", Utils.GLan(row.name));
                break;
        }
    }

    public override void onUpdate(float deltaTime)
    {
        // Runs only for ten rewards, and only after the chest's event has set isShowItemAni.
        if (!isShowItemAni || tModule.GetDataType != dataType.TEN || showTenRewardAniIdx > CellCount - 1) return;
        if ((intervalTime -= deltaTime) > 0) return;
        showTenRewardAniIdx++;
        // Starts a full interval and drops the overshoot: with frames of 16 ms, 100 falls to -12
        // at the seventh frame, so cells fly 112 ms apart.
        intervalTime = Interval;
        // After index 9 has flown, one more interval raises the index to 10; no cell flies then,
        // and the first check ends the later calls.
        if (showTenRewardAniIdx <= CellCount - 1) Fly(items[showTenRewardAniIdx], tarPosList[showTenRewardAniIdx]);
    }

    public override object? onEvent(string action, object[] param)
    {
        switch (action)
        {
            case UIEventType.SHOWZIREWARDITEM when itemObj != null: Fly(itemObj, tarPos); break;
            // The first cell flies at once, so onUpdate waits a full interval before index 1. The
            // lists are empty once the panel is destroyed, hence the count check.
            case UIEventType.SHOWTENREWARDITEM when items.Count > 0:
                (isShowItemAni, showTenRewardAniIdx, intervalTime) = (true, 0, Interval);
                Fly(items[0], tarPosList[0]);
                break;
        }
        return null;
    }

    /// <summary>
    /// onInit appends to these lists, so they must be emptied before it runs again, or index 0
    /// would still mean a cell of the earlier opening.
    /// </summary>
    public override void onDestroy()
    {
        items.Clear();
        itemTexts.Clear();
        itemicons.Clear();
        itempinzhis.Clear();
        itemBtns.Clear();
        tarPosList.Clear();
        (itemObj, itemText, itemicon, itempinzhi, itemBtn, closeButton, iConfig) = (null, null, null, null, null, null, null);
        (isShowItemAni, showTenRewardAniIdx, intervalTime) = (false, 0, Interval);
    }

    private static (Label, Image, Image, Button) PartsOf(SceneObject cell) =>
        (cell.Require<Label>("Count"), cell.Require<Image>("Icon"), cell.Require<Image>("Quality"),
            cell.Require<Button>(""));

    private static void Fly(SceneObject cell, Vector3 target)
    {
        // A box's reward bobs by the height that the animation keeps of its own.
        cell.GetOrAdd<ItemRewardAni>().playAni(target);
    }

    /// <summary>A reward without a row of the Item table leaves its cell as the template draws it.</summary>
    private void Fill(CPair reward, Label count, Image icon, Image quality)
    {
        if (ItemConfig.Find(reward.key) is not { } row) return;
        iConfig = row;
        count.Text = $"{reward.value}";
        icon.Sprite = ResPath.LoadSprite(row.icon, ResPath.ICON_IMG);
        quality.Sprite = ResPath.LoadSprite(row.quality);
        count.Object.Active = icon.Object.Active = quality.Object.Active = true;
    }

    private void ShowTip(int index)
    {
        // With three rewards, a click on the cells from index 3 up shows nothing.
        if (index < tModule.getItemDatas.Count) TipsPanel.ShowItem(tModule.getItemDatas[index].key);
    }

    private void onClickClose()
    {
        // Undoes the hiding that the supply page did before this screen opened; without it both
        // would stay hidden.
        GamesManager.uiMgr.ShowOrHideWnd(PanelType.MAIN, true);
        GamesManager.uiMgr.ShowOrHideWnd(PanelType.BAOXIANG, true);
        Close();
    }
}

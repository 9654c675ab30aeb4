namespace Mosslight.Game.Meta;

/// <summary>
/// Shows one step of the tutorial, given its row of the Guide table: lifts the step's target out of its panel, above
/// the dark of a forced step, points a hand at it and has the guide say the step's line. A tap on the target finishes
/// the step; the <see cref="GuideManager"/> says what comes next.
/// </summary>
[Panel(PanelType.GUIDE)]
public sealed partial class GuidePanel : BaseUIPanel
{
    private const float HandDelay = 300;
    private const float SlideSeconds = 0.3f;
    private const float SlideFrom = 500;
    private const int AreaCount = 6;

    private static readonly Vector3 TextOnTheLeft = new(-124, -38, 0), TextOnTheRight = new(124, -38, 0);

    public GuideConfig? guideConfig;
    private BaseUIPanel? panel;
    public SceneObject? targetObj;
    private readonly List<Lift> canvas = [], graphicRaycaster = [];
    private Button? button;
    private GuideTap? tap;
    private int index = -1;
    private bool isTrigger;
    public bool showHand;
    public float showHandDelayTime = HandDelay;

    private SceneObject maskBg = Widgets.Absent(), hand = Widgets.Absent(), welt = Widgets.Absent();
    private SceneObject handSide = Widgets.Absent();

    /// <summary>Whether the step's hand and box are put away for a pop-up.</summary>
    private bool isAside;

    private SceneObject guideNPC = Widgets.Absent();
    private readonly SceneObject[] areas = new SceneObject[AreaCount];

    private static UIManager Ui => GamesManager.uiMgr;

    private int SortingOrder => BaseUI?.Get<Canvas>()?.SortingOrder ?? PanelConf.layer;

    public override void onInit()
    {
        (maskBg, hand, welt) = (Child("MaskBg"), Child("Hand"), Child("Welt"));
        handSide = Child("Hand/Side");
        guideNPC = Child("Welt/npcRArea/guideNPC");
        for (int i = 0; i < AreaCount; i++) areas[i] = Child($"Area{i + 1}");
        index = -1;
        ResetHand();
    }

    public override void onShow(object[] param)
    {
        if (param is [GuideConfig row, ..])
        {
            guideConfig = row;
            RefreshPanel();
        }
        else
        {
            guideConfig = null;
            CloseSelf();
        }
    }

    public override object? onEvent(string action, object[] param)
    {
        if (action != UIEventType.REFRESH) return null;
        RemoveLifts();
        ResetHand();
        guideConfig = param is [GuideConfig row, ..] ? row : null;
        RefreshPanel();
        return null;
    }

    public override void onUpdate(float deltaTime)
    {
        if (guideConfig == null) return;

        // The step's panel has gone without the tap: the step waits for it to show again.
        if (panel is not { BaseUI: not null } || !Ui.IsExist(guideConfig.panelId))
        {
            GamesManager.guideMgr.PauseStep();
            CloseSelf();
            return;
        }

        // A list that rebuilds its cells takes the lifted one with it.
        if (!targetObj.Exists())
        {
            if (guideConfig.itemDataType == GuideItemDataType.GEARTOCOMPOSE) index--;
            RemoveLifts();
            ResetHand();
            RefreshPanel();
            return;
        }

        // Its panel was hidden, as the supply page is behind an opening box.
        if (!targetObj.IsActiveInTree)
        {
            GamesManager.guideMgr.PauseStep();
            CloseSelf();
            return;
        }

        if (isTrigger && !showHand)
        {
            showHandDelayTime -= deltaTime;
            if (showHandDelayTime <= 0) RefreshHand();
        }
        else if (showHand)
        {
            if (IsCovered() != isAside) StepAside(!isAside);
            if (isAside) return;
            // What lies around the target changes as the player opens pages beneath an optional step.
            if (!InView().Select(shown => shown.PanelId).SequenceEqual(sideChosenAmong)) (side, depth) = ClearestSide();
            PlaceHand();
        }
    }

    /// <summary>
    /// Whether a step that is not forced has a pop-up over its panel, one that the player opened instead of following
    /// the hand, such as a reward's or a piece's details.
    /// </summary>
    private bool IsCovered()
    {
        if (guideConfig is null or { type: GuideTypeType.COMPELGUIDE } || panel?.BaseUI is not { } below) return false;
        int order = below.Get<Canvas>()?.SortingOrder ?? panel.PanelConf.layer;
        return InView().Any(shown => shown != panel && (shown.BaseUI?.Get<Canvas>()?.SortingOrder ?? 0) > order);
    }

    /// <summary>
    /// Puts the hand, Wick's box and the lifted target out of the pop-up's way, or brings them back once it has gone.
    /// A tap on the target still finishes the step meanwhile.
    /// </summary>
    private void StepAside(bool aside)
    {
        isAside = aside;
        hand.Active = welt.Active = !aside;
        if (aside)
        {
            UndoLifts();
            return;
        }
        if (!targetObj.Exists()) return;
        AddCanvas(targetObj!, isAddRaycaster: true, isAddButtonListener: false, addLayerCount: 2);
        otherLight();
        (side, depth) = ClearestSide();
    }

    public override void onDestroy()
    {
        // Whoever closed the panel, a run that closes every screen among them, its step is no longer shown, and must
        // start again when its panel next shows: one still marked as running never would.
        if (guideConfig != null) GamesManager.guideMgr.PauseStep();
        RemoveLifts();
        (guideConfig, panel, targetObj, button) = (null, null, null, null);
        isTrigger = false;
    }

    /// <summary>Finds the step's target on its panel, and lifts it.</summary>
    public void RefreshPanel()
    {
        panel = guideConfig == null ? null : Ui.GetPanelById(guideConfig.panelId);
        if (guideConfig == null || panel == null)
        {
            CloseSelf();
            return;
        }

        // A panel that is open but hidden shows nothing to point at; the step waits until it shows again.
        if (panel.BaseUI is not { IsActiveInTree: true })
        {
            GamesManager.guideMgr.PauseStep();
            CloseSelf();
            return;
        }

        maskBg.Active = guideConfig.type == GuideTypeType.COMPELGUIDE;
        var target = FindTarget(guideConfig, out bool lookedUp);
        if (guideConfig == null) return;

        // A target that cannot be seen cannot be tapped, and a forced step would hold the player for good.
        if (target is not { IsActiveInTree: true })
        {
            if (target != null || lookedUp)
                Log.warn($"引导时获取界面元素失败，请检查配置！ {guideConfig.Id}: {guideConfig.btnName}");
            GamesManager.guideMgr.PauseStep();
            CloseSelf();
            return;
        }

        targetObj = target;
        AddCanvas(target, isAddRaycaster: true, isAddButtonListener: true, addLayerCount: 2);
        otherLight();
        isTrigger = true;
    }

    /// <summary>The record whose id completes a cell's name; -1 for none. It closes the panel when the list is empty.</summary>
    public int GetListItemId()
    {
        if (guideConfig == null) return -1;
        var gear = Modules.Equip;
        switch (guideConfig.itemDataType)
        {
            case GuideItemDataType.UNWORNGEAR:
                return gear.GetNotWearEquips().FirstOrDefault()?.dbId ?? Give();
            case GuideItemDataType.GEARTOLEVEL:
                var worn = gear.GetWearEquips();
                var pieces = worn.Count > 0 ? worn : gear.GetNotWearEquips();
                if (pieces.Count == 0) return Give();
                return pieces.Find(piece => gear.CheckLevelUp(piece.dbId, false))?.dbId ?? -1;
            case GuideItemDataType.PET:
                if (Modules.Pet.PetList.FirstOrDefault() is { } pet) return pet.dbId;
                GamesManager.tipsMgr.AddTips(Utils.GLan(TextId.NoPetToGuide), "#FFFFFF", 0.2f, 0.5f);
                return Give();
            case GuideItemDataType.GEARTOCOMPOSE:
                index++;
                var composable = gear.GetCanComposeEquipGuids();
                return index < composable.Count ? composable[index] : Give();
            default:
                return -1;
        }

        int Give()
        {
            maskBg.Active = false;
            GamesManager.guideMgr.PauseStep();
            CloseSelf();
            return -1;
        }
    }

    /// <summary>Draws an object of the step's panel above this one, when that panel lies below.</summary>
    public void AddCanvas(SceneObject obj, bool isAddRaycaster, bool isAddButtonListener, int addLayerCount)
    {
        if (panel?.BaseUI?.Get<Canvas>() is not { } below || SortingOrder >= below.SortingOrder)
        {
            canvas.Add(Lift.Raise(obj, SortingOrder + addLayerCount));
            if (isAddRaycaster) graphicRaycaster.Add(Lift.Listen(obj));
        }
        if (!isAddButtonListener) return;

        button = obj.GetOrAdd<Button>();
        tap = obj.Add(new GuideTap { Button = button, Tapped = OnClickGuide });
    }

    /// <summary>The further objects that the step names are seen above the dark, but not tapped through it.</summary>
    public void otherLight()
    {
        if (guideConfig == null || panel == null) return;
        foreach (string name in guideConfig.light)
        {
            if (panel.GetUISceneObject(name) is { } lit) AddCanvas(lit, false, false, 1);
        }
    }

    /// <summary>Shows the hand on the target, and the guide's speech box.</summary>
    public void RefreshHand()
    {
        (showHand, isTrigger) = (true, false);
        hand.Lift(SortingOrder + 2);
        hand.RemoveComponent<Raycaster>();
        RefreshWelt();
        (side, depth) = (HandSide.Above, 0);
        PlaceHand();
        (side, depth) = ClearestSide();
        PlaceHand();
        hand.Active = true;
    }

    public void RefreshWelt()
    {
        if (guideConfig == null) return;
        welt.Lift(SortingOrder + 2);
        welt.RemoveComponent<Raycaster>();
        int area = Math.Clamp(guideConfig.desPos, 1, AreaCount);
        welt.AttachTo(areas[area - 1]);

        bool standsRight = guideConfig.NPCfest != 0;
        guideNPC.AttachTo(welt.Child(standsRight ? "npcRArea" : "npcLArea"));
        guideNPC.LocalRotation = Geometry.Rotation(new Vector3(0, standsRight ? 0 : 180, 0));
        welt.Child("Text").LocalPosition = standsRight ? TextOnTheLeft : TextOnTheRight;

        var at = new Vector3(guideConfig.bOffset.ElementAtOrDefault(0), guideConfig.bOffset.ElementAtOrDefault(1), 0);
        welt.LocalPosition = at + new Vector3(standsRight ? SlideFrom : -SlideFrom, 0, 0);
        welt.TweenLocalPosition(at, SlideSeconds);
        welt.SetText("Text", Utils.GLan(guideConfig.des));
        welt.Active = true;
    }

    /// <summary>The tap on the target: takes back what was added, and tells the manager.</summary>
    public void OnClickGuide()
    {
        RemoveLifts();
        if (guideConfig == null) return;
        ResetHand();
        int order = guideConfig.order;
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_GUIDE, order);
    }

    /// <param name="lookedUp">Whether a name was looked for; not when no record fits the step.</param>
    private SceneObject? FindTarget(GuideConfig row, out bool lookedUp)
    {
        lookedUp = panel != null;
        if (panel == null) return null;
        switch (row.pointType)
        {
            case GuidePointTypeType.BUTTON:
                return panel.GetUISceneObject(row.btnName);
            case GuidePointTypeType.ITEM when row.panelId == PanelType.PASSLEVELREWARDS:
                return (panel as PassLevelRewardsPanel)?.GetItemElement(row.btnName.Split('/')[^1]);
            case GuidePointTypeType.ITEM when row.itemDataType == GuideItemDataType.NAMED:
                return panel.GetUISceneObject(row.btnName);
            case GuidePointTypeType.ITEM:
                int id = GetListItemId();
                lookedUp = id > 0;
                return id > 0 ? panel.GetUISceneObject(row.btnName + id) : null;
            default:
                return null;
        }
    }

    private void ResetHand()
    {
        hand.Active = false;
        welt.Active = false;
        (showHand, isTrigger, showHandDelayTime, isAside) = (false, false, HandDelay, false);
    }

    private void RemoveLifts()
    {
        UndoLifts();
        tap.OrNull()?.Destroy();
        tap = null;
    }

    private void UndoLifts()
    {
        foreach (var lift in canvas.Concat(graphicRaycaster)) lift.Undo();
        canvas.Clear();
        graphicRaycaster.Clear();
    }

    /// <summary>Closes without waking the tutorial, which is what closed it.</summary>
    private void CloseSelf() => Ui.CloseUI(this);

    /// <summary>A component lent to an object of another panel, and what it was before.</summary>
    private sealed class Lift(Behaviour component, Action undo)
    {
        public static Lift Raise(SceneObject obj, int order)
        {
            if (obj.Get<Canvas>() is { } own)
            {
                var (overrides, before) = (own.OverridesOrder, own.SortingOrder);
                (own.OverridesOrder, own.SortingOrder) = (true, order);
                return new Lift(own, () => (own.OverridesOrder, own.SortingOrder) = (overrides, before));
            }
            var added = obj.Add(new Canvas { OverridesOrder = true, SortingOrder = order });
            return new Lift(added, added.Destroy);
        }

        public static Lift Listen(SceneObject obj)
        {
            if (obj.Get<Raycaster>() is { } own) return new Lift(own, () => { });
            var added = obj.Add<Raycaster>();
            return new Lift(added, added.Destroy);
        }

        public void Undo()
        {
            if (component.Exists()) undo();
        }
    }
}

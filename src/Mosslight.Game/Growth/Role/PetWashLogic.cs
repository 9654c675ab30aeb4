namespace Mosslight.Game.Growth;

/// <summary>The two columns of the wash page: the lines as they are, and as the wash offers them.</summary>
public enum WashColumn
{
    Current = 1,
    Next = 2,
}

/// <summary>
/// The wash page, for a piece of gear or a pet. A wash rolls the lines that are not locked anew, and the player then
/// keeps the result or drops it.
/// </summary>
public sealed class PetWashLogic() : RolePage("Wash", "PetWasg")
{
    private const string Slot = "Background/Item";
    private const string WashButton = "Background/ButtonGroup/Wash";
    private const string SaveButton = "Background/ButtonGroup/Save";
    private const string CancelButton = "Background/ButtonGroup/Cancel";
    private const string Empty = "Background/Empty";
    private const int MostLines = 4;
    private const int NoSelection = -1;

    private SceneObject[] _skills = [];
    private Toggle[] _lockToggle = [];
    private WashPrice _price;

    /// <summary>Whether a result waits to be kept or dropped.</summary>
    private bool _hasOffer;

    /// <summary>Whether it is about gear or pets.</summary>
    public MenuType CurMenuType { get; set; }

    /// <summary>The chosen piece or pet.</summary>
    public int Guid { get; private set; } = NoSelection;

    private bool IsPet => CurMenuType == MenuType.Pet;

    /// <summary>What the server calls each line of the selection; null without one.</summary>
    private List<int>? LineIds => IsPet
        ? Modules.Pet.GetPetData(Guid)?.additions.ConvertAll(line => line.key)
        : Modules.Equip.GetEquipData(Guid)?.additions.ConvertAll(line => line.addiId);

    public override void Init(SceneObject parent)
    {
        base.Init(parent);
        _skills = [.. Enumerable.Range(0, MostLines).Select(index => Root.Child($"Background/Skill{index}"))];
        _lockToggle = Array.ConvertAll(_skills, line => line.Require<Toggle>("Lock"));
        foreach (var toggle in _lockToggle) toggle.Changed += _ => RefreshConsume([]);

        Root.OnClick(WashButton, OnWashSkill);
        Root.OnClick(SaveButton, OnSaveSkill);
        Root.OnClick(CancelButton, OnCancelSkill);
        Root.OnClick("Background/Close", OnCloseWindow);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.UPDATE_ATTRIBUTE, RefreshConsume);
    }

    /// <summary>
    /// Either way the selection goes: a wash must not spend gold on a piece that is no longer in view.
    /// </summary>
    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        ResetWash();
        Guid = NoSelection;
    }

    public override void Destroy()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.UPDATE_ATTRIBUTE, RefreshConsume);
        base.Destroy();
    }

    public void RefreshWash(object[] param)
    {
        if (param is not [MenuType kind, int guid]) return;
        ResetWash();
        (CurMenuType, Guid) = (kind, guid);
        if (IsPet) RefreshPetInfo();
        else RefreshEquipInfo();
    }

    public void RefreshEquipWashInfo(WashColumn type, List<CAddiData>? datas) =>
        DrawLines(type, datas?.ConvertAll(line => line.Describe()));

    /// <param name="skills">Each pairs the id of a line with its row of the PetSkillPool table.</param>
    public void RefreshSkillInfo(WashColumn type, List<CPair>? skills) => DrawLines(
        type, skills?.ConvertAll(line => PetSkillPoolConfig.Find(line.value) is { } row ? Utils.GLan(row.name) : null));

    private void RefreshEquipInfo()
    {
        if (Modules.Equip.GetEquipData(Guid) is not { Item: { } item } piece) return;
        Root.Child(Slot).ShowPicture(item);
        RefreshEquipWashInfo(WashColumn.Current, piece.additions);
        RefreshConsume([]);
        if (piece.washingAdditions.Count > 0) RefreshEquipWashInfo(WashColumn.Next, piece.washingAdditions);
    }

    private void RefreshPetInfo()
    {
        if (Modules.Pet.GetPetData(Guid) is not { } pet || PetConfig.Find(pet.petId) is not { } row) return;
        Root.Child(Slot).ShowPicture(row);
        RefreshSkillInfo(WashColumn.Current, pet.additions);
        RefreshConsume([]);
    }

    private void DrawLines(WashColumn column, List<string?>? texts)
    {
        if (texts == null) return;
        if (column == WashColumn.Current) Root.SetVisible(Empty, false);
        foreach (var (index, line) in _skills.Index())
        {
            line.Active = _lockToggle[index].Object.Active = index < texts.Count;
            if (texts.ElementAtOrDefault(index) is { } text)
                line.SetText(column == WashColumn.Current ? "CurSkill" : "NextSkill", text);
        }
        if (column == WashColumn.Next) RefreshButtons(hasOffer: texts.Count > 0);
    }

    private void RefreshButtons(bool hasOffer)
    {
        _hasOffer = hasOffer;
        Root.SetVisible(WashButton, !hasOffer);
        Root.SetVisible(SaveButton, hasOffer);
        Root.SetVisible(CancelButton, hasOffer);
    }

    private void RefreshConsume(object[] param)
    {
        int lines = LineIds?.Count ?? 0;
        int locked = _lockToggle.Count(toggle => toggle.IsOn);
        if (WashPrice.Of(CurMenuType, lines, locked) is not { } price) return;
        if (!IsPet) Modules.Equip.LockWashNum = locked;
        ShowPrice(price);
        RefreshToggleShow(lines, locked);
    }

    /// <summary>One line always stays open, or there would be nothing to wash.</summary>
    private void RefreshToggleShow(int lines, int locked)
    {
        foreach (var toggle in _lockToggle.Take(lines))
            toggle.Object.Active = lines > 1 && (toggle.IsOn || locked < lines - 1);
    }

    private void ShowPrice(WashPrice price)
    {
        _price = price;
        Root.SetText("Background/Consume0/Num", $"{price.Gold}");
        Root.SetText("Background/Consume1/Num", $"{price.Diamonds}");
    }

    private void OnWashSkill()
    {
        if (LineIds is not { } lines)
        {
            Utils.ALan(IsPet ? TextId.ChoosePetFirst : TextId.ChooseGearFirst);
            return;
        }

        List<int> locks = [.. lines.Zip(_lockToggle).Where(line => line.Second.IsOn).Select(line => line.First)];
        if (IsPet) Modules.Pet.SendPetWash(Guid, locks);
        else if (_hasOffer) Utils.ALan(TextId.ChooseWashResultFirst);
        else if (!_price.HasGold) Utils.ALan(TextId.WashLacksGold);
        else if (!_price.HasDiamonds) Utils.ALan(TextId.WashLacksDiamonds);
        else Modules.Equip.SendEquipWash(Guid, locks);
    }

    private void OnSaveSkill() => SaveResult(true);

    private void OnCancelSkill() => SaveResult(false);

    /// <summary>A result on offer stays with the server, and shows again when its piece is next chosen.</summary>
    private void OnCloseWindow() => RolePanel.Post(UIEventType.CANCEL_WASH, CurMenuType);

    private void SaveResult(bool flag)
    {
        if (IsPet) Modules.Pet.SendSaveWash(Guid, flag);
        else Modules.Equip.SendSaveWash(Guid, flag);
    }

    private void ResetWash()
    {
        Root.Child(Slot).HidePicture();
        foreach (var toggle in _lockToggle) toggle.IsOn = false;
        Root.SetVisible(Empty, true);
        Root.SetText(Empty, Utils.GLan(TextId.ReforgeEmpty));
        foreach (var line in _skills)
        {
            // Until something is chosen its lines give way to the line that says where to choose.
            line.Active = false;
            line.SetText("CurSkill", "");
            line.SetText("NextSkill", "");
            line.SetVisible("Lock", false);
        }
        ShowPrice(default);
        RefreshButtons(hasOffer: false);
    }
}

namespace Mosslight.Game.Growth;

/// <summary>
/// The role screen's router: it builds each page on first use, and decides which of them show. This file: the menu and
/// its three tabs.
/// </summary>
public sealed partial class MenuLogic
{
    private const string GearTab = "TabPage/Toggle1";
    private const string PetTab = "TabPage/Toggle2";
    private const string EvolutionTab = "TabPage/Toggle3";
    private const string AttributeStrip = "ShowAttribute";

    private readonly List<RolePage> _built = [];

    /// <summary>The parent of the grids.</summary>
    private SceneObject _contentGo = null!;

    /// <summary>The parent of the pages.</summary>
    private SceneObject _menuOption = null!;

    /// <summary>The tabs and their buttons.</summary>
    private SceneObject _menu = null!;
    private MenuType _curMenuType;

    private EquipLogic? _equipLogic;
    private EquipBagLogic? _equipBagLogic;
    private EquipComposeLogic? _equipComposeLogic;
    private BagSpaceLogic? _bagSpaceLogic;
    private BagLogic? _bagLogic;
    private PetLogic? _petLogic;
    private PetBagLogic? _petBagLogic;
    private PetComposeLogic? _petComposeLogic;
    private PetEatLogic? _petEatLogic;
    private PetWashLogic? _petWashLogic;
    private StrengthenLogic? _strengthenLogic;
    private EvolutionLogic? _evolutionLogic;

    public void Init(SceneObject parent)
    {
        _contentGo = parent;
        _menuOption = Widgets.Instantiate("role/MenuOption", parent);
        _menu = _menuOption.Child("Menu");

        Bind(GearTab, "Label", TextId.GearTab, OnChangeEquip);
        Bind(PetTab, "Label", TextId.PetTab, OnChangePet);
        Bind(EvolutionTab, "Label", TextId.EvolutionTab, OnChangeEvolution);
        Bind("Equip/QiangHua", "Text", TextId.MenuStrengthenGear, OnClickQiangHua);
        Bind("Equip/XiLian", "Text ", TextId.MenuWash, OnClickXiLian);
        Bind("Equip/HeCheng", "Text ", TextId.MenuCompose, OnClickHeCheng);
        Bind("Pet/TunShi", "Text", TextId.MenuFeed, OnClickPetTunShi);
        Bind("Pet/QiangHua", "Text", TextId.MenuStrengthenPet, OnClickPetQiangHua);

        OnChangeEquip();
        RefreshShowAttribute();
    }

    public void Destroy()
    {
        _built.ForEach(page => page.Destroy());
        Modules.Pet.ShowType = PageMode.List;
        Modules.Equip.ShowType = PageMode.List;
        Modules.Evolution.ShowType = PageMode.List;
    }

    /// <summary>Goes to the page on which a <see cref="PursuitTypeType"/> is fulfilled.</summary>
    public void ShowUI(int showType)
    {
        _curMenuType = MenuType.None;
        Action[] steps = showType switch
        {
            PursuitTypeType.EQUIPLEVELUP => [OnChangeEquip, OnClickQiangHua],
            PursuitTypeType.SPIRITUNLOCK or PursuitTypeType.SPIRITLEVELUP => [OnChangeEvolution],
            PursuitTypeType.PETLEVELUP => [OnChangePet, OnClickPetQiangHua],
            PursuitTypeType.PETCAMPAIGN => [OnChangePet],
            PursuitTypeType.PETSKILLPOOL => [OnChangePet, OnClickPetTunShi],
            _ => [],
        };
        foreach (var step in steps) step();

        // A link that leads nowhere leaves the gear in view, and its buttons must know that.
        if (_curMenuType == MenuType.None) _curMenuType = MenuType.Equip;
    }

    public void OnChangeEquip()
    {
        if (_curMenuType == MenuType.Equip) return;
        Modules.Equip.ShowType = PageMode.List;
        EnterTab(MenuType.Equip);

        _equipLogic?.InitEquip();
        _equipBagLogic?.RefreshEquipBag2();
        ShowOnly(
            Page(ref _equipLogic), Grid(ref _equipBagLogic), Grid(ref _bagSpaceLogic), Grid(ref _bagLogic));
    }

    public void OnChangePet()
    {
        if (_curMenuType == MenuType.Pet || !IsOpen(UnlockIdType.PET)) return;
        Modules.Pet.ShowType = PageMode.List;
        Modules.Pet.CanGoToRole = true;
        EnterTab(MenuType.Pet);

        _petBagLogic?.RefreshPetBag();
        ShowOnly(Page(ref _petLogic), Grid(ref _petBagLogic));
    }

    /// <summary>The board takes the whole screen, so the menu goes until the board is closed.</summary>
    public void OnChangeEvolution()
    {
        if (_curMenuType == MenuType.Evolution || !IsOpen(UnlockIdType.EVOLUTION)) return;
        _menu.Active = false;
        EnterTab(MenuType.Evolution);
        ShowOnly(Page(ref _evolutionLogic));
    }

    /// <summary>
    /// The chosen tab hides its plain face, and with it its red dot, since a tap on it does nothing. So does a locked
    /// one, whose grey face with a padlock says that it is locked.
    /// </summary>
    public void RefreshMenuPress()
    {
        foreach (var (tab, type, feature) in (ReadOnlySpan<(string, MenuType, int?)>)[(GearTab, MenuType.Equip, null),
                     (PetTab, MenuType.Pet, UnlockIdType.PET), (EvolutionTab, MenuType.Evolution, UnlockIdType.EVOLUTION)])
        {
            bool isLocked = feature is { } gate && !GamesManager.unlockMgr.IsUnlock(gate);
            _menu.SetVisible($"{tab}/Checkmark", _curMenuType == type);
            _menu.SetVisible($"{tab}/Off", _curMenuType != type && !isLocked);
            _menu.SetVisible($"{tab}/Locked", isLocked);
        }
        ShowLocks();
    }

    /// <summary>A tab or key of a feature still locked looks disabled; a tap on it still says what opens it.</summary>
    private void ShowLocks()
    {
        foreach (var (key, feature) in (ReadOnlySpan<(string, int)>)[(PetTab, UnlockIdType.PET),
                     (EvolutionTab, UnlockIdType.EVOLUTION), ("Equip/QiangHua", UnlockIdType.EQUIP_UP),
                     ("Equip/HeCheng", UnlockIdType.EQUIP_COMPOSE), ("Equip/XiLian", UnlockIdType.EQUIP_WASH)])
        {
            bool isLocked = !GamesManager.unlockMgr.IsUnlock(feature);
            if (_menu.Get<Button>(key) is { } button) button.LooksLocked = isLocked;
            if (_menu.Find($"{key}/Lock") is { } padlock) padlock.Active = isLocked;
        }
    }

    public void RefreshShowAttribute()
    {
        Write("Image1/Text1", TextId.StripHealth, AttributeType.HP_MAX);
        Write("Image2/Text2", TextId.StripAttack, AttributeType.ATTACK);
        Write("Image3/Text3", TextId.StripDefence, AttributeType.DEFENCE);

        void Write(string path, int caption, int attribute) => _menuOption.SetText(
            $"{AttributeStrip}/{path}", $"{Utils.GLan(caption)}{Modules.Player.Attribute.getValue(attribute)}");
    }

    private void Bind(string button, string label, int text, Action action)
    {
        _menu.SetText($"{button}/{label}", Utils.GLan(text));
        _menu.OnClick(button, action);
    }

    private void EnterTab(MenuType tab)
    {
        (_curMenuType, CurImproveType) = (tab, ImproveType.None);
        RefreshMenuPress();
        _menu.SetVisible("Equip", tab == MenuType.Equip);
        _menu.SetVisible("Pet", tab == MenuType.Pet);
        _menuOption.SetVisible(AttributeStrip, tab == MenuType.Equip);
        ScrollToTop();
    }

    /// <summary>Each page sorts what matters to it to the top of the grid.</summary>
    private void ScrollToTop() => _contentGo.GetAbove<ScrollArea>()?.Progress = Vector2.Zero;

    /// <summary>Hides before it shows, since the pages of two tabs share the models' stands.</summary>
    private void ShowOnly(params RolePage[] pages)
    {
        foreach (var other in _built.Except(pages).ToList()) other.SetVisible(false);
        foreach (var page in pages) page.SetVisible(true);
    }

    private T Page<T>(ref T? page) where T : RolePage, new() => Build(ref page, _menuOption);

    private T Grid<T>(ref T? grid) where T : RolePage, new() => Build(ref grid, _contentGo);

    private T Build<T>(ref T? page, SceneObject parent) where T : RolePage, new()
    {
        if (page != null) return page;
        _built.Add(page = new T());
        page.Init(parent);
        return page;
    }

    /// <summary>A locked feature tells the player what it is waiting for.</summary>
    private static bool IsOpen(int feature) => GamesManager.unlockMgr.IsUnlock(feature, true);
}

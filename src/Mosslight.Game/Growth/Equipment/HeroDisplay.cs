namespace Mosslight.Game.Growth;

/// <summary>The models of the gear page: the hero, the weapon in hand, and a pet on either side.</summary>
public sealed class HeroDisplay
{
    private const float HeroScale = 300;
    private const float PetScale = 400;

    // Where a pet goes on its stand. The global settings place the stands to suit.
    private const float LeftPetX = -120;
    private const float RightPetX = 35;
    private const float PetY = -443;
    private const float RaisedPetY = -365;
    private const int RaisedPetModel = 4004;

    // Every weapon's model is built for this grip: see models/kit/weapon.yaml.
    private const float WeaponScale = -0.625f;
    private static readonly Vector3 WeaponAngles = new(9, 110, -59);

    private readonly List<SceneObject> _petModels = [];
    private SceneObject? _mainPlayerModel;
    private SceneObject? _hand;
    private SceneObject? _body;

    public void ShowHero(int roleId)
    {
        if (RoleConfig.Find(roleId) is not { } role || ModelConfig.Find(role.modelid) is not { } model) return;
        var stand = GamesManager.uiMgr.m_CPlayerModelPoint;
        _mainPlayerModel = Utils.RenderUIModel(model.id, stand, Vector3.Zero, HeroScale);
        _hand = model.rightpoint == "" ? null : _mainPlayerModel?.Find(model.rightpoint);
        _body = model.footpoint == "" ? null : _mainPlayerModel?.Find(model.footpoint);
        Dress();
    }

    /// <summary>Puts on the looks of the pieces worn now, besides the weapon.</summary>
    public void Dress() => WornLooks.Dress(_body);

    /// <param name="weapon">Null leaves the hand empty.</param>
    public void Hold(EquipConfig? weapon)
    {
        if (_hand == null) return;
        _hand.DestroyChildren();
        if (weapon == null) return;
        Utils.RenderUIModel(weapon.modelId, _hand, Vector3.Zero, WeaponScale, isHeld: true)?.LocalAngles = WeaponAngles;
    }

    public void SetVisible(bool visible)
    {
        DestroyPets();
        _mainPlayerModel?.Active = visible;
        if (!visible) return;

        Utils.OnResetModeViewlNode();
        foreach (var pet in Modules.Pet.GetBattlePet().Select(Modules.Pet.GetPetData).OfType<CPetData>()) ShowPet(pet);
        Utils.OnRefreshModeViewlNode(MenuType.Equip);
        PlayRoleStand();
    }

    public void Destroy()
    {
        DestroyPets();
        _mainPlayerModel?.Destroy();
    }

    private void ShowPet(CPetData pet)
    {
        if (PetConfig.Find(pet.petId) is not { } row) return;
        var ui = GamesManager.uiMgr;
        var (stand, x) = pet.posi == 1 ? (ui.m_LPetModelPoint, LeftPetX) : (ui.m_RPetModelPoint, RightPetX);
        var place = new Vector3(x, row.modelId == RaisedPetModel ? RaisedPetY : PetY, 0);
        if (Utils.RenderUIModel(row.modelId, stand, place, PetScale) is { } model) _petModels.Add(model);
    }

    private void PlayRoleStand()
    {
        if (_mainPlayerModel?.Get<Animator>("body") is not { } animator) return;
        animator.Speed = 1;
        animator.Play("UiStand");
    }

    private void DestroyPets()
    {
        _petModels.ForEach(model => model.Destroy());
        _petModels.Clear();
    }
}

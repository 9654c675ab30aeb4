namespace Mosslight.Game.Meta;

/// <summary>Mirrors the account and its attributes, and shows the answers that belong to no feature.</summary>
public sealed class PlayerModule : BaseModule
{
    private const float LevelUpToastSeconds = 1;

    private readonly CRoleNotify roleNotify = new();
    private CRoleData roleData = new();
    private bool isFreeRename;

    public PlayerModule() : base(ModuleType.PLAYER) => roleGuid = 0;

    /// <summary>The account's id, which names its saves on this device; 0 before the first login.</summary>
    public static int roleGuid { get; set; }

    /// <summary>Replaced at every login, so do not keep it.</summary>
    public CRoleData CRoleData => roleData;

    public CRoleNotify PlayerNotify => roleNotify;

    /// <summary>What all growth adds up to. The hero of a run starts from a copy.</summary>
    public Attribute Attribute { get; } = new();

    public bool IsFreeRename => isFreeRename;

    public override void AddListener()
    {
        RegisterMessage<AccountNotify>();
        RegisterMessage<UpdatePhysicalNotify>();
        RegisterMessage<UpdateAccountAttrNotify>();
        RegisterMessage<AccountAttrNotify>();
        RegisterMessage<AccountUpdateNotify>();
        RegisterMessage<RoleNotify>();
        RegisterMessage<ChangeNameLoginNotify>();
        RegisterMessage<ChangeNameRefreshNotify>();
        RegisterMessage<ChangeNameResp>();
        RegisterMessage<ErrorCode>();
        RegisterMessage<GmCommandResp>();
    }

    public override void Clear() => roleNotify.roleDatas.Clear();

    public override void Destroy() => Clear();

    public override void ForgetAccount()
    {
        Clear();
        foreach (int id in Attribute.getKeys) Attribute.refresh(id, 0);
    }

    public void sendReNameMsg(string name) => SendMessage(new ChangeNameReq { name = name });

    public void SaveRoleData() => PlayerPrefsEncrypt.saveMessage(PlayerPrefsConfig.CRoleData, roleData);

    public void SaveRoleNotify() => PlayerPrefsEncrypt.saveMessage(PlayerPrefsConfig.CRoleNotify, roleNotify);

    /// <summary>The attributes come anew with every login, so there is nothing to keep.</summary>
    public void SaveAttribute() { }

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case AccountNotify account: OnAccount(account); break;
            case UpdatePhysicalNotify stamina: OnStamina(stamina); break;
            case AccountAttrNotify all: OnAttributes(all.list, all.finghting); break;
            case UpdateAccountAttrNotify changed: OnAttributes(changed.list, changed.finghting); break;
            case AccountUpdateNotify changes: OnChanges(changes); break;
            case RoleNotify owned: OnRoles(owned.roles); break;
            case ChangeNameLoginNotify rename: isFreeRename = rename.isFree; break;
            case ChangeNameRefreshNotify rename: isFreeRename = rename.isFree; break;
            case ChangeNameResp renamed: OnRenamed(renamed); break;
            case ErrorCode refusal: Utils.ALan(refusal.errorCode, delay: 0); break;
            case GmCommandResp: GamesManager.tipsMgr.AddTips(Utils.GLan(TextId.CommandDone)); break;
        }
    }

    /// <summary>The first record of every login.</summary>
    private void OnAccount(AccountNotify account)
    {
        if (roleGuid != 0 && roleGuid != account.uuid) GamesManager.ForgetAccount();
        roleData = account.CopyAs<CRoleData>();
        roleData.name = account.username;
        roleData.guid = roleGuid = account.uuid;
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_ATTRIBUTE);
    }

    private void OnStamina(UpdatePhysicalNotify stamina)
    {
        roleData.CopyFrom(stamina);
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_ATTRIBUTE);
    }

    private void OnAttributes(List<Pair> values, int fightPower)
    {
        foreach (var (id, value) in values) Attribute.refresh(id, value);
        roleData.fightPower = fightPower;
        GamesManager.uiMgr.OnEvent(PanelType.ROLE, UIEventType.REFRESH);
    }

    private void OnChanges(AccountUpdateNotify changes)
    {
        foreach (var (key, amount) in changes.list) Apply(key, amount);
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_ATTRIBUTE);

        // What pets and gear can afford has changed, just as it does with the bag.
        GamesManager.moduleMgr.OnEvent(ModuleType.PET, EventIDType.REFRESH_BAG);
        GamesManager.moduleMgr.OnEvent(ModuleType.EQUIP, EventIDType.REFRESH_BAG);
    }

    private void Apply(int key, int amount)
    {
        switch (key)
        {
            case AccountAttr.LEVEL:
                roleData.level = amount;
                GamesManager.tipsMgr.AddTips(Utils.GLan(TextId.AccountLevelUp, amount), animTime: LevelUpToastSeconds);
                break;
            case AccountAttr.EXP: roleData.exp = amount; break;
            case AccountAttr.GOLD: roleData.gold = amount; break;
            case AccountAttr.DIAMOND: roleData.diamond = amount; break;
            case AccountAttr.PHYSICAL: roleData.physical = amount; break;

            // Whatever its name, this key carries the countdown.
            case AccountAttr.PHYSICAL_MAX: roleData.physicalCounting = amount; break;
        }
    }

    /// <summary>Every login lists all the roles, so the list is taken anew; without a worn one, the last stays.</summary>
    private void OnRoles(List<RoleData> roles)
    {
        roleNotify.roleDatas.Clear();
        roles.ForEach(AddRole);
    }

    private void AddRole(RoleData role)
    {
        var model = new CRoleModelData { roleId = role.roleId, isWeared = role.loaded };
        roleNotify.roleDatas.Add(model);
        if (model.isWeared) roleNotify.curRoleModelData = model;
    }

    private void OnRenamed(ChangeNameResp renamed)
    {
        (roleData.name, isFreeRename) = (renamed.name, false);
        GamesManager.uiMgr.OnEvent(PanelType.SETTING, UIEventType.REFRESH);
        GamesManager.uiMgr.OnEvent(PanelType.RENAME, UIEventType.REFRESH);
    }
}

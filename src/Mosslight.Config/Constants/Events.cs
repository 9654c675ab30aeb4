/*
 * Names the messages of two separate channels: strings for events sent to one open panel, and ints
 * for events on the game-wide bus. Some subjects occur in both, such as REFRESH_BAG, which is
 * "RefreshBag" for a panel and 23 on the bus. The two are not interchangeable, and because their
 * types differ the compiler rejects one where the other is expected. A sender and a receiver meet
 * only through the value, so both should take it from the constant.
 */
namespace Mosslight.Config;

/// <summary>Names of the events that are delivered to one open panel. They are matched exactly.</summary>
public static class UIEventType
{
    /// <summary>
    /// Several names begin with this one, among them "RefreshBag" and "RefreshGuide", so a
    /// comparison by prefix would mix up events that an exact match keeps apart.
    /// </summary>
    public const string REFRESH = "Refresh";
    public const string SHOW_PET_MODEL = "ShowPetModel";
    public const string COMPOSE_PET = "ComposePet";
    public const string COMPOSE_PET_SELECT = "ComposePetSelect";
    public const string REFRESH_UP_TAG = "RefreshUpTag";
    /// <summary>
    /// Case counts in an exact match, and the values do not follow one style: this one starts with
    /// a small letter, while LOCALREFRESH_EXP starts with a capital. A name typed by hand instead
    /// of taken from the constant can therefore miss its event without any error from the compiler.
    /// </summary>
    public const string REFRESHEXP = "refreshExp";
    public const string WEAREQUIP = "WearEquip";
    public const string UNEQUIP = "UnEquip";
    public const string SELECT_MENU = "SelectMenu";
    public const string SELECT_UPGRAGE = "SelectUpgrage";
    public const string CANCEL_SELECT_UPGRAGE = "CancelSelectUpgrage";
    /// <summary>
    /// One of three similar success events: this is "ComposePetSuccess", COMPOSE_SUCCESS is
    /// "ComposeSuccess" and COMPOSE_EQUIP_SUCCESS is "ComposeEquipSuccess". A panel that handles
    /// one of them does not thereby receive the others.
    /// </summary>
    public const string COMPOSE_PET_SUCCESS = "ComposePetSuccess";
    public const string REFRESHCHOOSECONVERT = "RefreshChooseConvert";
    public const string REFRESHCONVERTMODEL = "RefreshConvertModel";
    public const string COMPOSE_SELECT = "ComposeSelect";
    public const string COMPOSE_UNSELECT = "ComposeUnselect";
    public const string COMPOSE_CONVERT_FILTERSELECT = "ComposeConvertFilterSelect";
    public const string COMPOSE_SUCCESS = "ComposeSuccess";
    public const string COMPOSE_EQUIP_SELECT = "ComposeEquipSelect";
    public const string CANCEL_COMPOSE = "CanceCompose";
    public const string COMPOSE_EQUIP_SUCCESS = "ComposeEquipSuccess";
    public const string STRENGTHEN_SELECT = "StengthenSelect";
    public const string CANCEL_STRENGTHEN = "CancelStrengthen";
    public const string STRENGTHEN_SUCCESS = "StrengthenSuccess";
    public const string WEARCONVERT = "WearConvert";
    public const string UNWEARCONVERT = "UnWearConvert";
    public const string REFRESHCONVERTSTRENGTHEN = "RefreshConvertStrengthen";
    public const string REFRESHCONVERTBAG = "RefreshConvertBag";
    public const string ADVENTURECHANGE_SHOW = "AdventureChange_Show";
    public const string WASH_SELECT = "WashSelect";
    public const string CANCEL_WASH = "CancelWash";
    public const string WASH_SUCCESS = "WashSuccess";
    public const string SAVE_WASH = "SaveWash";
    public const string REFRESHJINBOX = "RefreshJinBox";
    public const string REFRESHZIBOX = "RefreshZiBox";
    public const string SHOWQIYUAWARD = "ShowQiYuAward";
    public const string REFRESH_BAG = "RefreshBag";
    public const string SHOW_BOSS_HP = "ShowBossHp";
    public const string UPDATE_BOSS_HP = "UpdateBossHp";
    public const string GET_LEVELREWARD_REFRESH = "getlevelrewardrefresh";
    public const string REFRESH_PURSUIT = "RefreshPursuit";
    public const string REFRESH_EVOLUTION = "RefreshEvolution";
    /// <summary>
    /// The value is "ClosePanel", not the constant's own name, so searching the code for the text
    /// alone does not lead to the places that use CLOSE. The bus has a separate id for closing,
    /// CLOSE_PANEL.
    /// </summary>
    public const string CLOSE = "ClosePanel";
    public const string CHANGE_PET_TUNSHI = "ChangePetTunShi";
    public const string PET_EAT = "PetEat";
    public const string STORYREWARDGETBOX = "StoryRewardGetBox";
    public const string REFERSHGETDIAMOND = "RefershGetDiamond";
    public const string TENREFRESBOX = "TenRefresBox";
    public const string REFRESH_BUY_PHYSICAL = "RefreshBuyPhysical";
    public const string GETTOREFRESHACHIEVEMENT = "GetToRefreshAchievement";
    public const string STORYREWARDOPENPANEL = "StoryRewardOpenPanel";
    public const string REFRESHWAVE = "RefreshWave";
    public const string REFRESH_FIGHT_GOLD = "RefreshFightGold";
    public const string REFRESH_GUIDE = "RefreshGuide";
    public const string LOCALREFRESH_EXP = "LocalRefreshExp";
    public const string LOCALREFRESH_GOLD = "localRefreshGold";
    public const string BOSSWARNING = "bossWarning";
    public const string RELIVE = "relive";
    public const string BLOODWARNINGTIPS = "bloodWarningTips";
    public const string REFRESHVICTORYBOXREWARD = "refreshVictoryBoxReward";
    public const string SHOWZIREWARDITEM = "showZiRewardItem";
    public const string SHOWTENREWARDITEM = "showTenRewardItem";
    public const string REFRESHBULLETNUM = "refreshBulletNum";
    public const string REFRESHGETREWARD = "refreshGetReward";
    public const string REFRESHGETTIMES = "refreshGetTimes";
    /// <summary>
    /// Differs from TIPSCLICKQIANGHUAPET only by the ending "Pet" in the value, which is another
    /// case where the whole string has to be compared.
    /// </summary>
    public const string TIPSCLICKQIANGHUA = "tipsClickQiangHua";
    public const string TIPSCLICKCOMPOSE = "tipsClickCompose";
    public const string TIPSCLICKQIANGHUAPET = "tipsClickQiangHuaPet";
    public const string REFRESHBAGCOMPOSETAG = "refreshBagComposeTag";
    public const string TIPSCLICKTUNSHI = "tipsClickTunShi";
    public const string TIPSCLICKZAIZAO = "tipsClickZaiZao";
    public const string PETTUNSHISUCCESS = "petTunShiSuccess";
    public const string SETMAINGUIDE = "setMainGuide";
    public const string CHAPTERGUIDE = "chapterGuide";
    public const string REFRESHVICTORYBOXANI = "refreshVictoryBoxAni";
    public const string REFRESHFANPAIBOXANI = "refreshFanPaiBoxAni";

    /// <summary>
    /// Comes to 76. As the constants are strings, this is only how many there are and gives no way
    /// to reach them by number.
    /// </summary>
    public static readonly int count = ConstantClass.Count(typeof(UIEventType));
}

/// <summary>Ids on the game-wide event bus.</summary>
public static class EventIDType
{
    /// <summary>
    /// Zero is a real event here, so an int left at its default cannot be told from SKILL and is no
    /// sign that an id is missing.
    /// </summary>
    public const int SKILL = 0;
    public const int TALK = 1;
    public const int ESCAPE = 2;
    public const int CLOSE_PANEL = 3;
    public const int ROCKER_MOUSE_DOWN = 4;
    public const int ROCKER_MOUSE_UP = 5;
    public const int ROCKER_MOUSE_MOVE = 6;
    public const int AVATARDEAD = 7;
    public const int AVATARDAMAGE = 8;
    public const int AVATARREBIRTH = 9;
    public const int ADDEXP = 10;
    public const int AVATARADDHP = 11;
    public const int CHANGE_SHOW = 12;
    public const int RECOVER_CHANGE_SHOW = 13;
    public const int UPDATE_REDUCE_HP = 14;
    public const int ADVENTURE_CONDITION_CHECK = 15;
    public const int ADVENTURE_CONDITION_REFRESH = 16;
    public const int ADVENTURE_TRIGGER_ACTION = 17;
    public const int UPDATE_ADVENTURE_STATUS = 18;
    public const int UPDATE_ATTRIBUTE = 19;
    public const int UPDATE_ADD_HP = 20;
    public const int CAMERASHAKE = 21;
    public const int SHOW_SQUIB_EFFECT = 22;
    public const int REFRESH_BAG = 23;
    /// <summary>
    /// The pet's counterpart, PET_BUFF_MODIFYSKILL, is an id of its own, 28, so a listener for 24
    /// does not hear it.
    /// </summary>
    public const int BUFF_MODIFYSKILL = 24;
    public const int EVENT_UPDATE_REDPOINT = 25;
    public const int FIGHT_LEVEL_UP = 26;
    public const int UNLOCK_FUNC = 27;
    public const int PET_BUFF_MODIFYSKILL = 28;
    public const int UPDATEACTIONFOLLOWRELEASER = 29;
    public const int ALLDROPFLYTOPLAYER = 30;
    public const int MONSTERALLDEAD = 31;
    public const int UPDATE_GUIDE = 32;
    /// <summary>
    /// The ids run from 0 to 33 without a gap. Giving the next event 34 keeps it that way and
    /// leaves the existing ids alone; a number used twice would compile and make two events one.
    /// </summary>
    public const int PASSLEVELREFRESH_EXP = 33;

    /// <summary>
    /// Comes to 34, one past the last id, so here an array of this size has a place for each event.
    /// That holds only while the ids start at 0 and have neither gaps nor duplicates, since the
    /// count looks at the fields and not at their values.
    /// </summary>
    public static readonly int count = ConstantClass.Count(typeof(EventIDType));
}
